using System.Diagnostics;
using Rotorstrike.TapProbe;

// Starts the game on this X display and works its mouse and keys through steps, then stops the game.
//   tap X Y TEXT N   taps at the screen point (press and release sent together, so no frame falls
//                    between them) until the game's log holds TEXT N times; a few taps at most
//   hold X Y         presses at the point, keeps the button down for a while, lets go
//   key NAME X Y     with the pointer over the point, presses and lets go of the key (an X keysym name)
//   unfocus          takes the keyboard focus away from the game's window
//   moving X Y       waits until the picture at the point keeps changing (a live scene)
//   still X Y        a moment later, the picture at the point stays the same for a second
// Exit 0 when every step was done, 1 when one failed, the game quit or time ran out first.
int split = Array.IndexOf(args, "--");
if (args.Length < 3 || split < 1 || split == args.Length - 1 || !Steps.TryParse(args[1..split], out var steps))
{
    Console.Error.WriteLine("usage: tap-probe LOG_FILE (tap X Y TEXT N | hold X Y | key NAME X Y | unfocus | moving X Y | still X Y)... -- GAME_DLL [GAME_ARGS...]");
    return 2;
}
using var fakeInput = FakeInput.Open();
if (fakeInput == null)
{
    Console.Error.WriteLine("tap-probe: no X display with the XTEST extension");
    return 2;
}
var empty = new long[steps.Count];
for (int i = 0; i < steps.Count; i++)
    if (steps[i].Kind != StepKind.Unfocus) empty[i] = fakeInput.Look(steps[i].X, steps[i].Y);
var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
foreach (var a in args[(split + 1)..]) start.ArgumentList.Add(a);
using var game = Process.Start(start)!;
// Generous: on a machine busy with other runs the window can take a minute to draw its first frames.
var clock = Stopwatch.StartNew();
string? failure = Steps.Run(steps, empty, args[0], fakeInput, game, () => clock.Elapsed < TimeSpan.FromSeconds(180));
if (!game.HasExited)
{
    game.Kill(entireProcessTree: true);
    game.WaitForExit();
}
if (failure == null) return 0;
Console.Error.WriteLine("tap-probe: " + failure);
return 1;
