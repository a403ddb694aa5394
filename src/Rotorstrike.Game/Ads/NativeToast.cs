using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Ads;

/// <summary>The short system message the ad layer shows ("Video not ready to display", coins added).</summary>
public static class NativeToast
{
    /// <summary>The last message shown in this run, for the log and the tests.</summary>
    public static string LastMessage { get; private set; } = "";

    public static void ShowToastMessage(GameHost host, string message)
    {
        LastMessage = message;
        host.Log.Info("toast: " + message);
        Frontend.Style.Toast.Show(host, message);
    }

    internal static void Reset() => LastMessage = "";
}
