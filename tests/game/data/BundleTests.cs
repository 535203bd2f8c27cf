/*
 * Checks how asset bundles are loaded from the game's files, fetched from a server and brought up
 * to date through a manifest. Each test starts its own Game with the errors or settings it needs,
 * and a loopback server plays the remote side. Loads finish over later frames, so most tests step
 * the game or wait before they assert.
 */
using System.Security.Cryptography;
using ChalkDays.Vantor.Asset;

namespace ChalkDays.Tests.Data;

public sealed class BundleTests
{
    /// <summary>
    /// The lists are empty, hold a blank name and one bundle in two casings, or name a missing
    /// bundle twice. Each must call back exactly once, or the caller would hang or go on twice.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("", "Sounds", "sounds")]
    [InlineData("absent", "absent")]
    public void AListOfBundlesAlwaysCompletesOnce(params string[] names)
    {
        using var game = new Game(new() { ExpectedErrors = ["[absent] 未能加载成功!"] });
        int completions = 0;

        Asset.LoadABAsync(names, () => completions++);
        game.Step(10);

        Assert.Equal((1, false), (completions, Asset.HasAb("absent")));
    }

    [Fact]
    public void ARequestWithoutItsAssetPackEnds()
    {
        using var game = new Game(new() { ExpectedErrors = ["[others] 未能加载成功!"] });
        Vantor.Core.BuildSetting.Setting.isAppBundle = true;
        // Unloaded first, so that the request cannot be met by what is already in memory.
        Asset.Unload("others", true);
        bool ended = false;

        Asset.LoadABAsync("others", () => ended = true);
        game.Step(10);

        Assert.Equal((true, false), (ended, Asset.HasAb("others")));
    }

    [Fact]
    public void AnAssetIsFoundInAnyBundleAndAMissingPictureIsTransparent()
    {
        using var game = new Game();
        Sprite? standIn = null;

        Asset.LoadAssetAsync<Sprite>("Textures", "absent", sprite => standIn = sprite);

        Assert.NotNull(Asset.LoadAsset<Sprite>("page_1", "Level_1001"));
        Assert.NotNull(standIn);
    }

    /// <summary>
    /// The 404 row sends the right bytes under the right checksum, so the status alone must refuse
    /// them.
    /// </summary>
    [Theory]
    [InlineData(200, true, true)]
    [InlineData(200, false, false)]
    [InlineData(404, true, false)]
    public void ARemoteBundleIsCachedOnlyWhenItArrivesIntact(int status, bool rightMd5, bool kept)
    {
        using var game = new Game(new() { ExpectedErrors = ["[extra] 未能加载成功!"] });
        byte[] bundle = File.ReadAllBytes(AssetUtility.GetAbPath("others"));
        using var server = new LoopbackHttpServer(_ => new(status, bundle));
        AssetConfig.requestType = AssetConfig.AssetRequestEnum.Remote;
        AssetConfig.cdnUrl_AppRemote = server.Url;
        AssetConfig.ABNameMap!["extra"] = new("extra", Md5Of(rightMd5 ? bundle : []), "extra_1");

        for (int round = 0; round < 2; round++)
        {
            // Unloading makes the second round start from disk: a kept bundle costs one request in
            // all, a refused one is asked for again and costs two.
            Asset.Unload("extra", true);
            Asset.LoadABAsync("extra", null);
            game.WaitForWork(() => !Asset.IsAnyLoading());
            Assert.Equal(kept, Asset.HasAb("extra"));
        }

        Assert.Equal(
            Enumerable.Repeat("/StreamingAssets/Android/extra_1", kept ? 1 : 2), server.Requests.Select(request => request.Path));
    }

    /// <summary>
    /// Each row spoils one thing: the status, the body against its checksum, or a name that leads
    /// out of the folder.
    /// </summary>
    [Theory]
    [InlineData("b", 500, "new")]
    [InlineData("b", 200, "tampered")]
    [InlineData("../b", 200, "new")]
    public void AnUpdateThatFailsIsNotStoredAndIsTriedAgain(string name, int status, string body)
    {
        // The reply reads name, status and body at each request, so assigning them anew below
        // changes what the running server sends.
        using var server = new LoopbackHttpServer(request =>
            request.Path == "/manifest.cfg" ? Manifest(request.Address) : new ServedReply(status, body));
        using var game = new Game(new() { Settings = $$"""{"hotUpdateUrl": "{{server.Url}}"}""" });

        // The first update must store nothing, the second must fetch the same version again and
        // keep it, and the third must find nothing left to do.
        Update();
        Assert.Empty(Directory.GetFiles(AssetBundleCommon.LOCAL));
        (name, status, body) = ("b", 200, "new");
        Update();
        Assert.Equal("new", File.ReadAllText(AssetBundleCommon.LOCAL + "/b"));
        Update();
        Assert.Empty(AssetBundleUpdateManager.Instance.update);

        // The manifest begins with a byte order mark, which the reader has to accept. The checksum
        // is that of "new" whatever body is served.
        string Manifest(Uri address) => '\uFEFF' + Json.Write(new GameAssetbundleManifest
        {
            abList = [new() { abName = name, abVersion = "2", md5 = Md5Of("new"u8.ToArray()), url = $"{new Uri(address, "bundle")}" }],
        });

        void Update()
        {
            AssetBundleUpdateManager.Instance.StartUpdate();
            game.WaitForWork(() => AssetBundleUpdateManager.Instance.isComplete);
        }
    }

    private static string Md5Of(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
