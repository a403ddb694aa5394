using System.Diagnostics;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.State;
using SQLitePCL;

// Runs the first-run set-up on a data folder and kills itself (SIGKILL, no clean-up) at one chosen
// point of the store's work: the start or the end of its Nth statement, or inside a commit.
// Point 0 or a point past the last runs the set-up to the end. Prints how many points there were.
if (args.Length != 2 || !int.TryParse(args[1], out int killAt))
{
    Console.Error.WriteLine("usage: first-run-probe DATA_DIR POINT");
    return 2;
}
int points = 0;
void Point()
{
    if (++points == killAt) Process.GetCurrentProcess().Kill();
}
using var log = new Log(echoToConsole: false);
using var prefs = PrefsStore.Open(args[0], log.Error);
var db = prefs.Connection!.Handle!;
raw.sqlite3_trace(db, (strdelegate_trace)((_, _) => Point()), null);
raw.sqlite3_profile(db, (strdelegate_profile)((_, _, _) => Point()), null);
raw.sqlite3_commit_hook(db, _ =>
{
    Point();
    return 0;
}, null);
PrefSetUpManager.Seed(prefs, log);
Console.WriteLine(points);
return 0;
