namespace Rotorstrike.Game.Art.Sounds;

/// <summary>Short fanfares for winning: a quick flourish when an area is cleared, a fuller one when the mission is won.</summary>
internal static class Jingles
{
    public static float[] AreaCleared()
    {
        var song = new Song(bpm: 150f, beats: 3f, tailSeconds: 0.6f, seed: 77);
        ReadOnlySpan<int> run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            song.Pluck(0.25f * i, 0.25f, run[i], 0.3f);
            song.Brass(0.25f * i, 0.2f, run[i], 0.25f);
        }
        song.Brass(0.75f, 1.8f, 84, 0.35f);
        song.Brass(0.75f, 1.8f, 76, 0.2f);
        song.Pad(0.75f, 1.8f, [60, 64, 67], 0.3f);
        song.Bass(0.75f, 1.6f, 36, 0.4f);
        song.Kick(0.75f, 0.7f);
        song.Crash(0.75f, 0.25f, 0.3f);
        return song.ToOneShot();
    }

    public static float[] MissionComplete()
    {
        var song = new Song(bpm: 120f, beats: 5f, tailSeconds: 0.7f, seed: 88);
        for (var step = 0; step < 8; step++)
            song.Snare(0.125f * step, 0.12f + 0.05f * step);

        (float Beat, float Length, int Note)[] fanfare =
            [(0f, 0.25f, 67), (1f / 3f, 0.25f, 67), (2f / 3f, 0.25f, 67), (1f, 1f, 72), (2f, 0.45f, 76), (2.5f, 0.45f, 79), (3f, 1.7f, 84)];
        foreach (var (beat, length, note) in fanfare)
            song.Brass(beat, length, note, 0.35f);
        song.Brass(3f, 1.7f, 72, 0.25f);
        song.Brass(3f, 1.7f, 76, 0.2f);

        song.Pad(1f, 2f, [60, 64, 67], 0.3f);
        song.Pad(3f, 1.7f, [60, 64, 67, 72], 0.35f);
        song.Bass(1f, 1.9f, 36, 0.45f);
        song.Bass(3f, 1.7f, 36, 0.5f);
        song.Kick(1f, 0.8f);
        song.Kick(3f, 0.9f);
        song.Crash(3f, 0.3f, 0.45f);
        return song.ToOneShot();
    }

    /// <summary>A bright chime with a thump under it: a star landing on the results.</summary>
    public static float[] StarPop()
    {
        var song = new Song(bpm: 240f, beats: 1f, tailSeconds: 0.5f, seed: 99);
        song.Pluck(0f, 0.3f, 88, 0.35f);
        song.Pluck(0.12f, 0.4f, 95, 0.25f);
        song.Kick(0f, 0.5f);
        return song.ToOneShot();
    }

    /// <summary>A short low chord that does not mock the player: the mission is lost, try again.</summary>
    public static float[] MissionFailed()
    {
        var song = new Song(bpm: 90f, beats: 3f, tailSeconds: 0.8f, seed: 66);
        song.Brass(0f, 0.9f, 67, 0.3f);
        song.Brass(1f, 0.9f, 63, 0.3f);
        song.Pad(2f, 1.6f, [55, 58, 62], 0.3f);
        song.Bass(2f, 1.5f, 31, 0.45f);
        song.Kick(2f, 0.6f);
        return song.ToOneShot();
    }
}
