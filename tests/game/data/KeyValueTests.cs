/*
 * Checks the key-value store at two levels. SqlData and SQLiteAndroid are two routes to the same
 * database, and what one writes the other must read; above them, KvData sends a value to files,
 * the database or the preferences as the save type says. Loading ends in a later frame, so each
 * test waits for it before it uses the database.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.Tests.Data;

public sealed class KeyValueTests : IDisposable
{
    /// <summary>
    /// Serves as key and as value, and comes back unchanged only if its quote is not taken as part
    /// of the SQL.
    /// </summary>
    private const string Hostile = "it's'); DROP TABLE data; --";

    private readonly Game _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With no frames before closing, Close itself has to bring the waiting writes to disk; five
    /// frames let them go out earlier.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void EitherRouteReadsWhatTheOtherWroteLast(bool pluginWrites, int framesBeforeClosing)
    {
        var writer = Open(pluginWrites);
        // The same key is written first as a number and then as text; the later type must replace
        // the earlier one, as with "retyped".
        writer.SetValue_Int(Hostile, 1);
        writer.SetValue_String(Hostile, Hostile);
        writer.SetValue_String("retyped", "text");
        writer.SetValue_Float("retyped", 1.5f);
        writer.SetValue_Long("long", long.MaxValue);
        writer.SetValue_Int("deleted", 1);
        writer.DeleteValue("deleted");
        _game.Step(framesBeforeClosing);
        writer.Close();

        var reader = Open(!pluginWrites);

        Assert.Equal(
            (Hostile, 1.5f, long.MaxValue, false),
            (reader.GetValue_String(Hostile, ""), reader.GetValue_Float("retyped", 0), reader.GetValue_Long("long", 0), reader.ContainsKey("deleted")));
        reader.Close();
    }

    [Fact]
    public void LoadingEndsEvenWhenTheFileIsNoDatabase()
    {
        _game.ExpectError("");
        // This has no SQLite header, so opening fails; isInit must be set all the same, or whoever
        // waits for it would wait for good.
        File.WriteAllText(SQLiteBase.GetDataPath("vantor.db"), new string('x', 4096));

        KvData.Open();
        _game.WaitUntil(() => SqlMgr.Instance.isInit);

        Assert.True(_game.Logged("could not be loaded"));
    }

    /// <summary>
    /// The numbers do not add up as plain bits: 3 and 6 choose two places each, but 7, like the
    /// unknown 100, chooses none, and reading then gives the default of 9.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(3, true, false, true)]
    [InlineData(6, false, true, true)]
    [InlineData(12, true, true, false)]
    [InlineData(7, false, false, false)]
    [InlineData(100, false, false, false)]
    public void TheSaveTypeChoosesThePlaces(int saveType, bool file, bool sql, bool preferences)
    {
        KvDataConfig.saveType = (KvDataSaveType)saveType;
        KvDataConfig.fileSavePath = Path.Combine(_game.DataFolder, "store");
        KvData.Open();
        _game.WaitUntil(() => SqlMgr.Instance.isInit);

        KvData.SetInt("key", 5);

        Assert.Equal(
            (file, sql, preferences),
            (File.Exists(KvDataConfig.fileSavePath + "/key"), SqlMgr.Instance.HasKey("key"), Preferences.Has("key")));
        Assert.Equal(file || sql ? 5 : 9, KvData.GetInt("key", 9));
    }

    [Fact]
    public void AKeyCannotLeaveTheFolder()
    {
        _game.ExpectError("no plain file name");
        KvDataConfig.fileSavePath = Path.Combine(_game.DataFolder, "store");

        KvData.SetString("../escaped", "text");

        Assert.False(File.Exists(Path.Combine(_game.DataFolder, "escaped")));
    }

    private SQLiteBase Open(bool plugin)
    {
        // Steps the game until the load calls back, so callers get a store that is ready for use.
        SQLiteBase store = plugin ? new SQLiteAndroid() : new SqlData();
        bool loaded = false;
        store.LoadData(() => loaded = true);
        _game.WaitUntil(() => loaded);
        return store;
    }
}
