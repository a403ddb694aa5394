using System.Diagnostics;

namespace Rotorstrike.TapProbe;

internal enum StepKind { Tap, Hold, Key, Unfocus, Moving, Still }

internal sealed record Step(StepKind Kind, int X, int Y, string Text, int Times)
{
    public bool Hold => Kind == StepKind.Hold;
}

/// <summary>
/// The probe's steps. Each first waits until the picture at its point has come to rest (the page is
/// drawn and its entrance has ended), so a tap is made only where a button is ready for it: a tap
/// the game loses then shows as a step that fails, not as a slow one.
/// </summary>
internal static class Steps
{
    /// <summary>Taps one step may take: the first should do; the rest cover a frame that came late.</summary>
    private const int MaxTaps = 3;
    /// <summary>How long a tap is given to show in the log: the page's fade and load come first.</summary>
    private static readonly TimeSpan TapWait = TimeSpan.FromSeconds(6);
    private const int LookPauseMs = 250;
    /// <summary>Unchanged looks in a row that tell a page has come to rest.</summary>
    private const int SameLooks = 4;
    /// <summary>A held press spans many frames.</summary>
    private const int HoldMs = 400;
    /// <summary>How long a picture must change within to count as moving, and stay the same over to count as still.</summary>
    private static readonly TimeSpan MovingWithin = TimeSpan.FromSeconds(8);
    private const int StillMs = 1000;
    /// <summary>What a page opened by a key is given to come up before the picture must stand still.</summary>
    private const int StillAfterMs = 1200;

    public static bool TryParse(string[] words, out List<Step> steps)
    {
        steps = [];
        for (int i = 0; i < words.Length;)
        {
            if (Point(words, i + 1, out int px, out int py) && words[i] is "hold" or "moving" or "still")
            {
                steps.Add(new Step(words[i] switch { "hold" => StepKind.Hold, "moving" => StepKind.Moving, _ => StepKind.Still }, px, py, "", 0));
                i += 3;
            }
            else if (words[i] == "tap" && i + 4 < words.Length && Point(words, i + 1, out int x, out int y) && int.TryParse(words[i + 4], out int n))
            {
                steps.Add(new Step(StepKind.Tap, x, y, words[i + 3], n));
                i += 5;
            }
            else if (words[i] == "key" && i + 3 < words.Length && Point(words, i + 2, out int kx, out int ky))
            {
                steps.Add(new Step(StepKind.Key, kx, ky, words[i + 1], 0));
                i += 4;
            }
            else if (words[i] == "unfocus")
            {
                steps.Add(new Step(StepKind.Unfocus, 0, 0, "", 0));
                i += 1;
            }
            else return false;
        }
        return steps.Count > 0;
    }

    private static bool Point(string[] words, int at, out int x, out int y)
    {
        x = y = 0;
        return at + 1 < words.Length && int.TryParse(words[at], out x) && int.TryParse(words[at + 1], out y);
    }

    /// <summary>
    /// Null when every step was done, else what went wrong. <paramref name="empty"/>: the picture at
    /// each step's point before the game's window was there.
    /// </summary>
    public static string? Run(List<Step> steps, long[] empty, string logFile, FakeInput input, Process game, Func<bool> inTime)
    {
        for (int s = 0; s < steps.Count; s++)
        {
            var step = steps[s];
            if (game.HasExited) return $"the game quit (exit {game.ExitCode}) before step {s + 1}";
            switch (step.Kind)
            {
                case StepKind.Key:
                    input.Key(step.Text, step.X, step.Y);
                    Console.WriteLine($"tap-probe: pressed {step.Text}");
                    continue;
                case StepKind.Unfocus:
                    input.Unfocus();
                    Console.WriteLine("tap-probe: took the focus away");
                    continue;
                case StepKind.Moving:
                    if (!Moving(input, step.X, step.Y, empty[s], inTime)) return $"the screen at {step.X},{step.Y} did not move within {MovingWithin.TotalSeconds} s";
                    Console.WriteLine($"tap-probe: the screen at {step.X},{step.Y} moves");
                    continue;
                case StepKind.Still:
                    Thread.Sleep(StillAfterMs);
                    if (!Still(input, step.X, step.Y)) return $"the screen at {step.X},{step.Y} changed within {StillMs} ms";
                    Console.WriteLine($"tap-probe: the screen at {step.X},{step.Y} stands still");
                    continue;
            }
            if (!Settled(input, step.X, step.Y, empty[s], inTime)) return $"the screen at {step.X},{step.Y} never came to rest";
            if (step.Hold)
            {
                input.Hold(step.X, step.Y, HoldMs);
                // The game reads where the pointer is when it sees the release: the pointer stays until
                // the game has drawn what the release did.
                if (!Settled(input, step.X, step.Y, empty[s], inTime)) return $"the screen at {step.X},{step.Y} never came to rest after the held press";
                Console.WriteLine($"tap-probe: held at {step.X},{step.Y}");
                continue;
            }
            int taps = 0;
            while (Count(logFile, step.Text) < step.Times)
            {
                if (game.HasExited) return $"the game quit (exit {game.ExitCode}) before '{step.Text}' {step.Times} times, after {taps} taps";
                if (taps == MaxTaps || !inTime()) return $"no '{step.Text}' {step.Times} times after {taps} taps at {step.X},{step.Y}";
                input.Tap(step.X, step.Y);
                taps++;
                var tapped = Stopwatch.StartNew();
                while (tapped.Elapsed < TapWait && Count(logFile, step.Text) < step.Times && !game.HasExited) Thread.Sleep(LookPauseMs);
            }
            Console.WriteLine($"tap-probe: '{step.Text}' {step.Times} times after {taps} taps at {step.X},{step.Y}");
        }
        return null;
    }

    /// <summary>Waits until the picture around the point shows something and then changes twice: the game is drawing a live scene there.</summary>
    private static bool Moving(FakeInput input, int x, int y, long empty, Func<bool> inTime)
    {
        var watch = Stopwatch.StartNew();
        long last = input.Look(x, y);
        int changes = 0;
        while (watch.Elapsed < MovingWithin && inTime())
        {
            Thread.Sleep(LookPauseMs);
            long now = input.Look(x, y);
            if (now != last && now != empty && last != empty) changes++;
            if (changes == 2) return true;
            last = now;
        }
        return false;
    }

    /// <summary>The picture around the point is the same at every look over a second.</summary>
    private static bool Still(FakeInput input, int x, int y)
    {
        long first = input.Look(x, y);
        for (int waited = 0; waited < StillMs; waited += LookPauseMs)
        {
            Thread.Sleep(LookPauseMs);
            if (input.Look(x, y) != first) return false;
        }
        return true;
    }

    /// <summary>Waits until the picture around the point shows something and stayed the same over several looks.</summary>
    private static bool Settled(FakeInput input, int x, int y, long empty, Func<bool> inTime)
    {
        long last = input.Look(x, y);
        for (int same = 0; same < SameLooks;)
        {
            if (!inTime()) return false;
            Thread.Sleep(LookPauseMs);
            long now = input.Look(x, y);
            same = now == last && now != empty ? same + 1 : 0;
            last = now;
        }
        return true;
    }

    private static int Count(string file, string text)
    {
        if (!File.Exists(file)) return 0;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var all = new StreamReader(stream).ReadToEnd();
        int count = 0;
        for (int at = all.IndexOf(text, StringComparison.Ordinal); at >= 0; at = all.IndexOf(text, at + text.Length, StringComparison.Ordinal)) count++;
        return count;
    }
}
