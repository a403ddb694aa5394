using Rotorstrike.Engine.Runtime;

namespace Rotorstrike;

/// <summary>Steps the game at a fixed 60 frames per game second, as fast as the machine allows.</summary>
internal static class HeadlessRunner
{
    /// <summary>Without a limit a headless run would never end; this is an hour of game time.</summary>
    private const float DefaultLimitSeconds = 3600f;

    public static int Run(GameHost host, int maxFrames, float maxSeconds)
    {
        if (maxFrames <= 0 && maxSeconds <= 0f) maxSeconds = DefaultLimitSeconds;
        float dt = host.Options.FixedFrameTime;
        long frames = 0;
        while (!host.Device.QuitRequested)
        {
            if (maxFrames > 0 && frames >= maxFrames) break;
            if (maxSeconds > 0f && host.Time.RealTime >= maxSeconds - dt * 0.5f) break;
            host.Step(dt);
            frames++;
        }
        return 0;
    }
}
