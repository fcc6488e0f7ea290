using System.Globalization;
using TinyTrials.Engine.Platform;

// Commits ever larger value sets to the store file in args[0] until it is killed, printing each
// round once Save has returned. The store tests kill it at random and check what is on disk.
var store = new FileKeyValueStore(args[0]);
for (int round = store.GetInt("round") + 1; ; round++)
{
    store.SetInt("round", round);
    store.SetString("payload", new string((char)('a' + (round % 26)), round * 1000));
    for (int k = 0; k < 20; k++)
    {
        store.SetInt("k" + k.ToString(CultureInfo.InvariantCulture), round);
    }
    store.Save();
    Console.WriteLine(round.ToString(CultureInfo.InvariantCulture));
}
