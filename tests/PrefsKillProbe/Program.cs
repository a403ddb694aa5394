using System.Globalization;
using Rotorstrike.Engine.Storage;

// Usage: PrefsKillProbe <data folder> <key> <int value>
// Sets the value, says "written", then waits without ever closing the store: the test kills it here.
if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
{
    Console.Error.WriteLine("usage: PrefsKillProbe <data folder> <key> <int value>");
    return 2;
}

var store = PrefsStore.Open(args[0], Console.Error.WriteLine);
store.SetInt(args[1], value);
Console.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
// Keeps the store reachable: a finalized connection would close cleanly and hide what the kill does.
GC.KeepAlive(store);
return 0;
