/*
 * Runs cloud saves end to end against a local StorageServer: local data is zipped, uploaded,
 * queried, downloaded and unpacked again. The constructor points the game at that server and calls
 * Init, without which requests are only logged. A request first obtains a time and a temporary key
 * and only then turns to the storage, so tests set the server's Fault hook to break one of these
 * stages. After each test, Dispose searches the log for the server's secrets.
 */
using System.Security.Cryptography;
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Tests.Online;

public sealed class CloudTests : IDisposable
{
    private readonly StorageServer _server = new();
    private readonly Game _game;

    public CloudTests()
    {
        _game = new Game(Rig.With(_server.Settings, new { logAnalytics = true }));
        Cloud.Init(CosMgr.CosProjectName.other);
    }

    private static CosMgr Cloud => CosMgr.Instance;

    /// <summary>
    /// The log is searched before the game that holds it is disposed of. A leaked secret therefore
    /// fails whichever test caused it.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _game.AssertNotLogged(StorageServer.SecretKey, StorageServer.Token, StorageServer.CredentialKey);
        _game.Dispose();
    }

    [Fact]
    public void ASaveGoesUpAndComesBack()
    {
        var before = _game.Await<CosHeadRet>(done => Cloud.HeadData("u", done));
        // A missing object is no error to HeadData, which answers NoData with code 0, while
        // GetData passes on the 404. Code 0 alone therefore does not mean that a save exists.
        Assert.Equal((CosHeadRet.HeadRetType.NoData, 0, false), (before.type, before.code, before.IsSuc));
        Assert.Equal(404, _game.Await<CosRet>(done => Cloud.GetData("u", done)).code);

        _game.Put("vantor/data/slot", "kept");
        // A file left in the staging folder by an earlier run must not get into the new archive;
        // the list of entries below would show it.
        _game.Put("cos_temp/put/waitzipfolder/leftover", "");
        Assert.True(_game.Await<bool>(done => CosZipUtil.ZipData(done)));
        var upload = _game.Await<CosRet>(done => Cloud.PutData("u", done));

        Assert.Equal("https://saves-1250000000.cos.ap-chengdu.storage.example/other/data/u/clouddata.zip", upload.putFullUrl);
        Assert.Equal($"put vantor:{StorageServer.Now}:other/data/u", _server.Proofs.Last());
        Assert.Equal(["data/slot", "vantor.data"], Rig.EntriesOf(_server.Objects["other/data/u/clouddata.zip"]));
        Assert.True(_game.Await<CosHeadRet>(done => Cloud.HeadData("u", done)).IsSuc);

        // One file is changed and one added after the upload. The restore has to undo both, which
        // means replacing the folder and not merging into it: a single file with the old text
        // remains.
        _game.Put("vantor/data/slot", "changed");
        _game.Put("vantor/data/newer", "");
        Assert.True(_game.Await<CosRet>(done => Cloud.GetData("u", done)).IsSuc);
        Assert.True(_game.Await<bool>(done => CosZipUtil.UnZipData((moved, _) => done(moved), moveData: true)));

        Assert.Equal("kept", File.ReadAllText(Assert.Single(Directory.GetFiles(_game.PathOf("vantor/data")))));
        Assert.Null(_game.Showing<VVLoading>());
    }

    [Fact]
    public void ARestoreKeepsTheSavedGameAndTheDeviceId()
    {
        PlayerDataCtrl.Instance.ChangeStarPoint(7, append: false, showMessage: false);
        PlayerDataCtrl.Instance.SavePlayerData();
        string device = Tools.GetDeviceID();

        // The archive contains neither the saved game nor the device id, so both must come through
        // the replacement of the data untouched.
        Assert.True(Restore(Rig.Zip(("data/slot", "from the cloud"))));

        _game.KillAndRestart();
        Assert.Equal((7, device), (PlayerDataCtrl.Instance.GetStar(), Tools.GetDeviceID()));
    }

    [Fact]
    public void AGarbageDownloadReplacesNothing()
    {
        _game.ExpectError("===解压错误:");
        string[] files = ["vantor/data/slot", "loose"];
        Array.ForEach(files, name => _game.Put(name, "kept"));

        // The download itself succeeds, as Restore asserts; only the unpacking fails. Files inside
        // and outside the vantor folder must then still be as they were.
        Assert.False(Restore("<html>no archive</html>"u8.ToArray()));

        Assert.All(files, name => Assert.Equal("kept", File.ReadAllText(_game.PathOf(name))));
        Assert.True(_game.Logged("cos_exc: UnZipData"));
    }

    /// <summary>
    /// Each row breaks one of the two services asked before the storage, and the caller gets the
    /// same answer for either. The last column names the event expected in the log.
    /// </summary>
    [Theory]
    [InlineData("time_json", "silence", "CosTimeError")]
    [InlineData("time_json", "garbage", "CosTimeError")]
    [InlineData("time_json", "hang-up", "CosTimeError")]
    [InlineData("tmpkey", "refusal", "CosPostToken")]
    [InlineData("tmpkey", "cut", "CosPostToken")]
    [InlineData("tmpkey", "silence", "CosPostToken")]
    [InlineData("tmpkey", "garbage", null)]
    public void WithoutKeysTheStorageIsNotAsked(string service, string fault, string? counted)
    {
        _game.ExpectError("get time fail");
        _server.Fault = request => request.Path.Contains(service) ? fault : null;

        var result = _game.Await<CosRet>(done => Cloud.GetData("u", done));

        Assert.Equal((-1, "GetToken fail"), (result.code, result.msg));
        Assert.False(_server.WasAskedForAnObject);
        // For the row with null the searched text shrinks to the bare prefix, so that no event of
        // this kind may have been logged.
        Assert.Equal(counted is not null, _game.Logged($"cos_exc: {counted}"));
        Assert.Null(_game.Showing<VVLoading>());
    }

    [Fact]
    public void AnIdNamesOneObjectOrNone()
    {
        _game.ExpectError("用户唯一标识为空");
        Assert.Equal(-1, _game.Await<CosRet>(done => Cloud.PutData("", done)).code);
        // An empty id is turned down before a key is even requested.
        Assert.Empty(_server.Proofs);

        _server.KeyError = 5;
        Assert.Equal("GetToken fail", _game.Await<CosRet>(done => Cloud.GetData("../v", done)).msg);
        // The slash is escaped, so the id remains one path segment below other/data. The key error
        // ends the request here, but the proof has already been recorded.
        Assert.EndsWith(":other/data/..%2Fv", _server.Proofs.Single());
    }

    [Theory]
    [InlineData("refusal")]
    [InlineData("hang-up")]
    [InlineData("cut")]
    public void AFailedDownloadLeavesTheUserRecord(string fault)
    {
        // Only requests for an object fail; time and key are still handed out, so the fault hits
        // the download itself.
        _server.Fault = request => StorageServer.IsForObject(request) ? fault : null;
        UserData.GetData().SetDvinfo("mine");
        bool replaced = false;
        // Watches for writes to the user record off the main thread, where a download would
        // replace it. Writes on the main thread are left out because the game may save the record
        // itself.
        SafeFile.BeforeStep = (_, path) => replaced |= path == UserData.filePath && !_game.Run.IsMainThread;

        var result = _game.Await<CosRet>(Cloud.GetUser);

        Assert.Equal((true, false, false), (_server.WasAskedForAnObject, result.IsSuc, replaced));
        Assert.Equal("mine", UserData.GetData(reload: true).dvinfo);
        Assert.True(_game.Logged("cos_exc: CosGet"));
    }

    [Theory]
    [InlineData("refusal")]
    [InlineData("hang-up")]
    public void AFailedUploadOrQueryIsAnError(string fault)
    {
        Array.ForEach(["CosPutData Error", "Head Error"], _game.ExpectError);
        _server.Fault = request => StorageServer.IsForObject(request) ? fault : null;
        // No ZipData runs in this test, so the archive for PutBugData is laid down by hand.
        _game.Put("cos_temp/put/putdata.zip", "zip");

        Assert.NotEqual(0, _game.Await<CosRet>(Cloud.PutBugData).code);
        Assert.True(_server.WasAskedForAnObject);
        // A failed query must be Error and not NoData, or a caller would take an unreachable save
        // for one that does not exist.
        Assert.Equal(CosHeadRet.HeadRetType.Error, _game.Await<CosHeadRet>(Cloud.HeadUser).type);
    }

    [Fact]
    public void TheUserRecordGoesUpAndComesBack()
    {
        Cloud.PutUser();
        // PutUser is called without a callback, so the object's arrival on the server is the sign
        // that it is done.
        _game.Until(() => !_server.Objects.IsEmpty);

        Assert.Equal($"user/{Tools.GetTkID()}.txt", _server.Objects.Keys.Single());
        Assert.True(_game.Await<CosRet>(Cloud.GetUser).IsSuc);
    }

    [Fact]
    public void ALateTimeIsAskedForOnceMore()
    {
        long time = 0;
        new CosTime().GetTime(CosConst.MainlandRegion, answer => time = answer);

        _game.WaitForWork(() =>
        {
            // Each poll moves the clock on by 12 before looking for the answer, so the first
            // request is overtaken by its time limit. The count of two requests shows one repeat
            // and no more.
            _game.Clock.Advance(12);
            return time > 0;
        });

        Assert.Equal((StorageServer.Now, 2), (time, _server.Http.Requests.Count));
    }

    [Fact]
    public void AnOutsizeArchiveIsRefused()
    {
        // Random bytes do not compress, so with the zip format's own overhead the archive ends up
        // larger than the limit.
        SafeFile.Write(_game.PathOf("vantor/noise"), RandomNumberGenerator.GetBytes(CosZipUtil.MaxArchiveBytes));

        Assert.False(_game.Await<bool>(done => CosZipUtil.ZipData(done)));
        Assert.False(Directory.Exists(_game.PathOf("cos_temp/put/waitzipfolder")));
    }

    [Fact]
    public void ARequestBeforeInitIsOnlyLogged()
    {
        // Undoes the Init call of the constructor.
        _game.Restart();

        Cloud.PutBugData(_ => Assert.Fail("No answer is due."));
        _game.Step(5);

        Assert.True(_game.Logged("Cos 还未 初始化!"));
        Assert.Empty(_server.Http.Requests);
    }

    /// <summary>
    /// Places the archive on the server directly, so a test can restore content that ZipData would
    /// not produce. The download must succeed; the result tells only whether the unpacking did.
    /// </summary>
    private bool Restore(byte[] archive)
    {
        _server.Objects["other/data/u/clouddata.zip"] = archive;
        Assert.True(_game.Await<CosRet>(done => Cloud.GetData("u", done)).IsSuc);
        return _game.Await<bool>(done => CosZipUtil.UnZipData((moved, _) => done(moved), moveData: true));
    }
}
