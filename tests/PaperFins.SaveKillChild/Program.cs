using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Save;
using PaperFins.Platform;

// Saves the player over and over until it is killed. Round r sets the coins and gems to r and gives every
// fish one of four drawings, so each save rewrites most files, fish pictures included.
// Arguments: the per-user data folder; or the folder, "import" and two exported bowls, which it then imports
// by turns until it is killed, as a start would; or the folder and "start": one start, as the game makes it
// (a load, whose backup is written beside it, then a save of one more coin and new drawings), then it ends.
App.UserDataFolder = args[0];
var clock = new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
GameClock.Source = clock;
if (args.Length == 2 && args[1] == "start")
{
    Console.WriteLine("loading");
    Console.Out.Flush();
    var started = G_SaveCtr.Instance;
    if (!started.Load())
        return 2;
    Console.WriteLine("loaded");
    Console.Out.Flush();
    var player = G_Data.Instance;
    player.nCoin++;
    foreach (var fish in player.listFish)
        fish.txbyte = Drawing((player.nCoin + fish.nMakeIdx) % 4);
    started.SaveAll();
    return 0;
}
if (args.Length == 4 && args[1] == "import")
{
    for (var turn = 0; ; turn++)
    {
        clock.Advance(TimeSpan.FromSeconds(1));
        var (done, message) = BowlTransfer.Import(args[2 + (turn % 2)]);
        if (!done)
        {
            Console.WriteLine(message);
            return 1;
        }

        // From the first import on there is always a whole bowl on disk.
        if (turn == 0)
        {
            Console.WriteLine("importing");
            Console.Out.Flush();
        }
    }
}

var drawings = Enumerable.Range(0, 4).Select(Drawing).ToArray();
var store = G_SaveCtr.Instance;
var d = G_Data.Instance;
var round = store.Load() ? d.nCoin : 0;
if (d.listFish.Count == 0)
{
    for (var i = 0; i < 6; i++)
    {
        d.listFish.Add(new G_Defines.Fish_Info { nType = i % 4, nMakeIdx = i, txbyte = drawings[0] });
        d.listFishSate.Add(new G_Defines.Fish_State_Info { nMakeIdx = i });
    }

    d.nMakeIdx = 6;
}

// One whole save before the parent may kill: from then on there is always a save set on disk.
d.nCoin = d.nGem = round;
store.SaveAll();
Console.WriteLine("saving");
Console.Out.Flush();
while (true)
{
    round++;
    clock.Advance(TimeSpan.FromSeconds(1));
    d.nCoin = round;
    d.nGem = round;
    foreach (var fish in d.listFish)
        fish.txbyte = drawings[(round + fish.nMakeIdx) % drawings.Length];
    store.SaveAll();
}

static byte[] Drawing(int variant)
{
    var t = new Texture(520, 366);
    var p = t.Pixels;
    for (var k = 0; k < p.Length; k += 4)
    {
        var x = k / 4 % 520;
        var y = k / 4 / 520;
        p[k] = (byte)(x * (variant + 1));
        p[k + 1] = (byte)(y * 3 + variant * 40);
        p[k + 2] = (byte)((x ^ y) + variant);
        p[k + 3] = 255;
    }

    return PngCodec.Encode(t);
}
