/*
 * Pins down small helpers by calling them with fixed inputs: durations as text, tolerant number
 * reading, list comparison, weighted choice, JSON, sealed text and file writing. The tests share
 * no state, since xUnit builds a new instance, and so a new stage, per test case and disposes it
 * afterwards. Only the file test talks to the stage itself.
 */
using System.Security.Cryptography;
using ChalkDays.Utility;
using ChalkDays.Vantor.Core;
using AesGcm = ChalkDays.Vantor.Core.AesGcm;

namespace ChalkDays.Tests.Framework;

public sealed class HelperTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Smaller units are cut, not rounded: 86399 seconds stay at 23 hours 59 minutes. The clock
    /// form never rolls minutes into hours, so 90000 seconds read 1500:00, and negative input
    /// counts as zero.
    /// </summary>
    [Theory]
    [InlineData(86400, "1 天", "1440:00")]
    [InlineData(90000, "1 天 1 小時", "1500:00")]
    [InlineData(86399, "23 小時 59 分", "1439:59")]
    [InlineData(28740, "7 小時 59 分", "479:00")]
    [InlineData(3600, "1 小時", "60:00")]
    [InlineData(540, "9 分鐘", "09:00")]
    [InlineData(125, "2 分 5 秒", "02:05")]
    [InlineData(59, "59 秒", "00:59")]
    [InlineData(-5, "0 秒", "00:00")]
    public void DurationsShowTheirTwoLargestUnits(int seconds, string words, string clock) =>
        Assert.Equal((words, clock), (seconds.Second2String_Ch2(), seconds.ToMinSecond()));

    /// <summary>
    /// 99 is the fallback for unreadable text. A comma is skipped as a group mark by the float
    /// reader only, hence 25 from "2,5".
    /// </summary>
    [Theory]
    [InlineData(" 7 ", 7, 7)]
    [InlineData("-3.5", -3, -3.5)]
    [InlineData("2,5", 99, 25)]
    [InlineData("1.2.3", 99, 99)]
    [InlineData("", 99, 99)]
    public void NumbersAreReadTolerantly(string text, int whole, float fraction) =>
        Assert.Equal((whole, fraction), (text.ToInt(99), text.ToFloat(99)));

    [Fact]
    public void ListsAreComparedBeyondAPairOfNulls()
    {
        Assert.False(new[] { null, "a" }.IsContentEquals([null, "b"]));
        Assert.True(new[] { null, "a" }.IsContentEquals([null, "a"]));
    }

    [Fact]
    public void AWeightedChoiceFollowsItsWeights()
    {
        // Weights 0, 1 and 3 give the middle item a quarter of 4000 draws, about 1000; the band of
        // 100 either way spans over three standard deviations.
        Weighted[] items = [new(0), new(1), new(3)];

        var counts = Enumerable.Range(0, 4000).CountBy(_ => ProbabilityTool.ChooseData(items)).ToDictionary();

        Assert.False(counts.ContainsKey(items[0]));
        Assert.InRange(counts[items[1]], 900, 1100);
    }

    [Fact]
    public void JsonOfUnknownShapeBecomesATreeAndOtherTextNothing()
    {
        var tree = Assert.IsType<Dictionary<string, object?>>(Vantor.Core.MiniJSON.Json.Deserialize("""{"a": [1, 2.5, "粉", true, null]}"""));

        Assert.Equal<object?>([1L, 2.5, "粉", true, null], Assert.IsType<List<object?>>(tree["a"]));
        Assert.Null(Vantor.Core.MiniJSON.Json.Deserialize("{\"a\":"));
    }

    [Fact]
    public void ASealedTextOpensOnlyWholeAndWithItsKey()
    {
        string key = new('a', 32);
        string box = AesGcm.Encrypt("粉筆", key);

        Assert.Equal("粉筆", AesGcm.Decrypt(box, key));
        Assert.ThrowsAny<CryptographicException>(() => AesGcm.Decrypt(box, new('b', 32)));
        // A box cut short must fail with a cryptographic exception too, not with an index error.
        Assert.ThrowsAny<CryptographicException>(() => AesGcm.Decrypt(box[..8], key));
    }

    [Fact]
    public void AFileStaysInItsFolderAndSurvivesAFailedWrite()
    {
        _stage.ExpectError("");
        Assert.True(FileUtil.WriteFile("note", "old"));
        Assert.False(FileUtil.WriteFile("../note", "outside"));

        // The disk fills only after "old" is stored, so the failed write has something to destroy.
        _stage.FillDisk();

        Assert.False(FileUtil.WriteFile("note", "new"));
        Assert.Equal("old", FileUtil.ReadFile("note"));
    }

    private sealed record Weighted(float Weight) : IProbChooseable
    {
        public float GetPow() => Weight;
    }
}
