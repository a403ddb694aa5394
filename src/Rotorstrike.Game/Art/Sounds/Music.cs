namespace Rotorstrike.Game.Art.Sounds;

/// <summary>The two background loops: a calm one for the menus, a driving one for the missions.</summary>
internal static class Music
{
    private readonly record struct Bar(int Root, int[] Chord);

    /// <summary>A minor, F, C, G at 96 beats a minute: four bars, ten seconds.</summary>
    public static float[] MenuLoop()
    {
        Bar[] bars = [new(45, [57, 60, 64]), new(41, [53, 57, 60]), new(48, [55, 60, 64]), new(43, [55, 59, 62])];
        var song = new Song(bpm: 96f, beats: 16f, tailSeconds: 1.5f, seed: 2024);
        for (var b = 0; b < bars.Length; b++)
        {
            var (root, chord) = bars[b];
            float start = 4 * b;
            song.Pad(start, 4f, chord, 0.35f);
            song.Bass(start, 1.4f, root, 0.5f);
            song.Bass(start + 1.5f, 0.4f, root, 0.35f);
            song.Bass(start + 2f, 1.4f, root, 0.45f);
            song.Bass(start + 3.5f, 0.4f, root + 12, 0.35f);

            // Chord tones an octave up, climbing and turning back in eighths.
            ReadOnlySpan<int> tones = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24];
            ReadOnlySpan<int> order = [0, 1, 2, 3, 2, 1, 2, 1];
            for (var step = 0; step < order.Length; step++)
                song.Pluck(start + 0.5f * step, 0.4f, tones[order[step]], step % 2 == 0 ? 0.16f : 0.11f);

            song.Kick(start, 0.8f);
            song.Kick(start + 2.5f, 0.6f);
            song.Snare(start + 1f, 0.3f);
            song.Snare(start + 3f, 0.3f);
            for (var eighth = 0; eighth < 8; eighth++)
                song.Hat(start + 0.5f * eighth, eighth % 2 == 1 ? 0.2f : 0.1f, open: eighth == 7);
        }
        return song.ToLoop();
    }

    /// <summary>D minor, B flat, C, A at 128 beats a minute: eight bars, fifteen seconds; a lead joins in the second half.</summary>
    public static float[] MissionLoop()
    {
        Bar[] bars = [new(38, [62, 65, 69]), new(34, [58, 62, 65]), new(36, [60, 64, 67]), new(33, [61, 64, 69])];
        var song = new Song(bpm: 128f, beats: 32f, tailSeconds: 1.5f, seed: 4096);
        for (var b = 0; b < 8; b++)
        {
            var (root, chord) = bars[b % 4];
            float start = 4 * b;
            song.Pad(start, 4f, chord, 0.18f);

            ReadOnlySpan<int> bassLine = [0, 0, 12, 0, 0, 12, 0, 7];
            for (var eighth = 0; eighth < 8; eighth++)
                song.Bass(start + 0.5f * eighth, 0.4f, root + bassLine[eighth], eighth % 2 == 0 ? 0.55f : 0.42f);

            if (b < 4)
            {
                foreach (var beat in (ReadOnlySpan<float>)[0.5f, 1.5f, 2.5f, 3.5f])
                    foreach (var note in chord)
                        song.Pluck(start + beat, 0.2f, note, 0.06f);
            }

            for (var beat = 0; beat < 4; beat++)
                song.Kick(start + beat, 0.85f);
            song.Snare(start + 1f, 0.5f);
            song.Snare(start + 3f, 0.5f);
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
                song.Hat(start + 0.25f * sixteenth, sixteenth % 4 == 2 ? 0.24f : 0.1f, open: sixteenth == 14);
        }

        // The lead over the second time round.
        (float Beat, float Length, int Note)[] lead =
        [
            (16f, 1f, 74), (17f, 0.5f, 77), (17.5f, 0.5f, 76), (18f, 1f, 74), (19f, 0.5f, 72), (19.5f, 0.5f, 74),
            (20f, 1.5f, 70), (21.5f, 0.5f, 74), (22f, 1f, 77), (23f, 1f, 74),
            (24f, 1f, 76), (25f, 0.5f, 79), (25.5f, 0.5f, 77), (26f, 1f, 76), (27f, 1f, 72),
            (28f, 1.5f, 73), (29.5f, 0.5f, 76), (30f, 2f, 81),
        ];
        foreach (var (beat, length, note) in lead)
            song.Pluck(beat, length * 0.9f, note, 0.2f);

        // A snare fill into the top of the loop, and the crash that answers it there.
        for (var step = 0; step < 8; step++)
            song.Snare(30f + 0.25f * step, 0.2f + 0.05f * step);
        song.Crash(0f, 0.25f, 0.9f);
        return song.ToLoop();
    }
}
