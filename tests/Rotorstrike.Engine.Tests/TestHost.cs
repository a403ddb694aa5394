/*
 * Builds a game host for tests with the log's console echo switched off.
 */
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tests;

internal static class TestHost
{
    public static GameHost Create() => new(new HostOptions { EchoLogToConsole = false });
}
