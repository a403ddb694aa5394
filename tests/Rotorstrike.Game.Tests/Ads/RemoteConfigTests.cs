/*
 * Checks how the advert configuration and the more-games pictures come through real downloads,
 * good and bad. AdConfigLoader applies the remote document, else the cached copy, else the shipped
 * one; XMLReader fetches the pictures in a chain, and LCMoreGames builds its tiles from them. Each
 * test sets up its server routes, starts a game with Fixture and steps it with RunWhileFetching
 * until the work is done. The cache file lives in a temporary data folder, which a second game in
 * the same test can reuse.
 */
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Ads;

namespace Rotorstrike.Game.Tests.Ads;

/// <summary>The configuration and the more-games pictures fetched from a server on the loopback address.</summary>
public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Bounds both a single wait and the whole loop; it has to stay above the fetch time limits, or
    /// a slow case fails here first.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly LoopbackServer _server = new();
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so no cache file or request
    /// count carries over between cases.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("rotorstrike-adconfig").FullName;

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_data, true);
    }

    private static byte[] Png(int width, int height, Color32 colour)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[i * 4] = colour.R;
            rgba[i * 4 + 1] = colour.G;
            rgba[i * 4 + 2] = colour.B;
            rgba[i * 4 + 3] = 255;
        }
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Gives each game new, empty preferences but the same data folder, so a second game in a test
    /// shares the first one's files and not its preferences.
    /// </summary>
    private AdsFixture Fixture()
    {
        var prefs = Engine.Storage.PrefsStore.InMemory();
        var f = new AdsFixture(prefs: prefs, dataFolder: _data);
        f.Settle();
        return f;
    }

    /// <summary>Steps frames while the network works, waiting on the fetches themselves rather than on the clock.</summary>
    private static void RunWhileFetching(GameHost host, Func<Task?> pending, Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the fetches did not end");
            // Blocks until the fetch under way has ended, then the next line gives the game a
            // frame to take up the result. Wait throws if the task failed or was cancelled, so a
            // fetch that goes wrong must still end as a normally completed task.
            pending()?.Wait(Patience);
            host.RunFrames(1);
        }
    }

    private AdConfigLoader StartLoader(AdsFixture f, string address, double timeLimitSeconds = 2)
    {
        var root = f.Manager.GameObject;
        var loader = root.AddComponent<AdConfigLoader>();
        loader.address = address;
        loader.reader = root.GetComponent<XMLReader>();
        loader.shippedPath = Path.Combine(AppContext.BaseDirectory, "content", "ads", "adconfig.xml");
        loader.timeLimit = TimeSpan.FromSeconds(timeLimitSeconds);
        RunWhileFetching(f.Host, () => loader.PendingFetch, () => loader.IsDone);
        return loader;
    }

    [Fact]
    public void A_good_document_is_applied_and_kept_for_the_next_run_without_a_network()
    {
        var url = _server.Serve("good.xml", AdConfigFixture.Document(AdConfigFixture.Complete.Replace("Addelay=\"30\"", "Addelay=\"45\"")));
        using (var f = Fixture())
        {
            var loader = StartLoader(f, url);
            Assert.Equal("remote", loader.Applied);
            Assert.Equal(45, f.Manager.AdDelay);
        }
        Assert.True(File.Exists(Path.Combine(_data, AdConfigLoader.CacheFileName)));

        using var g = Fixture();
        // No route has this name, so the server answers 404 and the loader falls back on the file
        // kept by the first game.
        var again = StartLoader(g, _server.Address + "gone.xml");
        Assert.Equal("cached", again.Applied);
        Assert.Equal(45, g.Manager.AdDelay);
    }

    [Theory]
    [InlineData("bad")]
    [InlineData("dtd")]
    [InlineData("slow")]
    [InlineData("huge")]
    [InlineData("missing")]
    public void A_document_that_fails_in_any_way_leaves_the_shipped_one_in_place(string kind)
    {
        // The slow document is a good one but comes after 6 seconds, well past the 1.5 allowed
        // below. The huge one is a single byte over the limit, as each x takes one byte in UTF-8.
        // The missing one has no route and gets a 404.
        string url = kind switch
        {
            "bad" => _server.Serve("bad.xml", "<adconfig><main><Coins"),
            "dtd" => _server.Serve("dtd.xml", """<!DOCTYPE x [<!ENTITY e SYSTEM "file:///etc/hostname">]><adconfig><main/></adconfig>"""),
            "slow" => _server.Serve("slow.xml", AdConfigFixture.Document(AdConfigFixture.Complete), delaySeconds: 6),
            "huge" => _server.Serve("huge.xml", new string('x', Engine.Device.WebFetch.MaxDocumentBytes + 1)),
            _ => _server.Address + "missing.xml",
        };
        using var f = Fixture();
        var started = DateTime.UtcNow;
        var loader = StartLoader(f, url, timeLimitSeconds: 1.5);
        Assert.Equal("shipped", loader.Applied);
        Assert.Equal(300, f.Manager.RateCoins);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(5), "waited past the time limit");
        // A document that wasn't applied mustn't be kept, or the next run could take it as its
        // cached copy.
        Assert.False(File.Exists(Path.Combine(_data, AdConfigLoader.CacheFileName)));
    }

    [Fact]
    public void Equal_picture_links_are_fetched_once_and_the_list_is_built_with_every_tile()
    {
        var a = _server.Serve("a.png", Png(8, 4, new Color32(200, 10, 10)));
        var b = _server.Serve("b.png", Png(8, 4, new Color32(10, 200, 10)));
        using var f = Fixture();
        var reader = f.Host.FindObjectOfType<XMLReader>()!;
        AdConfigFixture.Apply(f, AdConfigFixture.Document(AdConfigFixture.Complete +
            $"""<moregames mgImgLink1="{a}" mgImgLink2="{b}" mgImgLink3="{a}" mgLinkto1="https://x.example/1" mgLinkto2="https://x.example/2" mgLinkto3="https://x.example/3" />"""));
        var list = LCMoreGames.instance!;
        RunWhileFetching(f.Host, () => reader.PendingPicture?.Completion, () => list.IsCreatedMGList);

        // The first and third links are equal, so three tiles need two requests and share one
        // texture.
        Assert.Equal(2, _server.Requests);
        var images = f.Manager.MgImgList;
        Assert.Equal(3, images.Count);
        Assert.NotNull(images[0]);
        Assert.Same(images[0], images[2]);
        Assert.Equal(200, images[1]!.Pixels[0].G);
        Assert.Equal(3, list.TilesInUse);
    }

    [Fact]
    public void With_fewer_targets_than_pictures_the_chain_stops_and_builds_no_list()
    {
        var a = _server.Serve("a.png", Png(4, 4, Color32.White));
        var b = _server.Serve("b.png", Png(4, 4, Color32.White));
        var c = _server.Serve("c.png", Png(4, 4, Color32.White));
        using var f = Fixture();
        var reader = f.Host.FindObjectOfType<XMLReader>()!;
        AdConfigFixture.Apply(f, AdConfigFixture.Document(AdConfigFixture.Complete +
            $"""<moregames mgImgLink1="{a}" mgImgLink2="{b}" mgImgLink3="{c}" mgLinkto1="https://x.example/1" mgLinkto2="https://x.example/2" />"""));
        // Having no pending picture is also the state before the chain starts, so the index has to
        // reach 2 as well.
        RunWhileFetching(f.Host, () => reader.PendingPicture?.Completion, () => reader.PendingPicture == null && reader.NextImage >= 2);
        f.Host.RunFrames(3);
        Assert.Equal(2, _server.Requests);
        Assert.False(LCMoreGames.instance!.IsCreatedMGList);
    }

    [Theory]
    [InlineData("slow")]
    [InlineData("huge")]
    [InlineData("garbage")]
    [InlineData("giant")]
    public void A_picture_that_fails_leaves_a_gap_and_the_chain_goes_on(string kind)
    {
        // The slow answer is held for 30 seconds, longer than Patience, so the fetch has to give
        // up by itself. The giant picture is one pixel too wide though only one pixel high, so it
        // tests the side limit apart from the byte limit.
        string bad = kind switch
        {
            "slow" => _server.Serve("slow.png", Png(4, 4, Color32.White), delaySeconds: 30),
            "huge" => _server.Serve("huge.png", new byte[Engine.Device.WebFetch.MaxPictureBytes + 1]),
            "giant" => _server.Serve("giant.png", Png(Engine.Device.WebFetch.MaxPictureSide + 1, 1, Color32.White)),
            _ => _server.Serve("garbage.png", "this is no picture"),
        };
        var good = _server.Serve("good.png", Png(4, 4, Color32.White));
        using var f = Fixture();
        var reader = f.Host.FindObjectOfType<XMLReader>()!;
        AdConfigFixture.Apply(f, AdConfigFixture.Document(AdConfigFixture.Complete +
            $"""<moregames mgImgLink1="{bad}" mgImgLink2="{good}" mgLinkto1="https://x.example/1" mgLinkto2="https://x.example/2" />"""));
        var list = LCMoreGames.instance!;
        RunWhileFetching(f.Host, () => reader.PendingPicture?.Completion, () => list.IsCreatedMGList && reader.PendingPicture == null);
        f.Host.RunFrames(1);
        // The failed picture keeps its place as null, so the second picture stays matched with the
        // second tile and link.
        Assert.Null(f.Manager.MgImgList[0]);
        Assert.NotNull(f.Manager.MgImgList[1]);
        Assert.Same(f.Manager.MgImgList[1], list.MGList[1].GetComponent<Engine.UI.UIImage>()!.Texture);
    }
}
