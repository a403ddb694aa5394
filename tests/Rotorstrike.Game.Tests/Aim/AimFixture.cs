/*
 * Builds a configured host with one RotationController on an otherwise bare object, and disposes
 * the host with itself.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.Aim;

/// <summary>A host with a bare aim pivot carrying a <see cref="RotationController"/> in a 25-degree yaw band.</summary>
public sealed class AimFixture : IDisposable
{
    public AimFixture(float? storedSensitivity = null)
    {
        Host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        // The setting is stored before the controller is added, so it is in place whenever the
        // controller reads it. Null writes nothing.
        if (storedSensitivity is { } s) Host.Prefs.SetFloat(Rotorstrike.Game.State.PrefKeys.Sensitivity, s);
        Pivot = Host.CreateObject("AimPivot");
        Aim = Pivot.AddComponent<RotationController>();
        // Only the upper yaw limit is set here. The lower one keeps its default, and the tests see
        // the aim stop at -15 on that side.
        Aim.clamXMax = 25f;
        Aim.clamYMin = -30f;
        Aim.clamYMax = 30f;
    }

    public GameHost Host { get; }
    public GameObject Pivot { get; }
    public RotationController Aim { get; }

    public void Dispose() => Host.Dispose();
}
