/*
 * Checks how Json writes records and reads them back: which fields are saved and in what order,
 * what is forgiven on reading, what is refused, and when the hooks run. Pupil, with its base Row,
 * covers the kinds of field, and Tree covers the hooks. Defaults in Pupil matter, since several
 * tests expect them to survive.
 */
using System.Text.Json;
using CsCheck;

namespace ChalkDays.Engine.Tests;

public sealed class JsonTests
{
    [Fact]
    public void ARecordIsItsSavedFieldsBaseFirst()
    {
        // ID comes first because it belongs to the base class. The private _secret is there
        // through its Saved attribute, Cache is left out through NotSaved, and the property Secret
        // is not written. The enum is written as its number.
        Assert.Equal(
            """{"ID":7,"Name":"小明","Day":2,"_secret":5,"Ratio":0.1,"Big":0,"Marks":[1,2],"ByID":{"3":true},"Friend":null}""",
            Json.Write(new Pupil { ID = 7, ByID = { [3] = true } }));
    }

    [Fact]
    public void AVectorHasLowerCaseMembers()
    {
        const string Text = """{"x":1.5,"y":-2}""";

        Assert.Equal(new Vector2(1.5f, -2), Json.Read<Vector2>(Text));
        Assert.Equal(Text, Json.Write(new Vector2(1.5f, -2)));
    }

    [Fact]
    public void EveryValueComesBackExactly()
    {
        Gen.Select(Gen.Float, Gen.Long, Gen.String[Gen.Char['\0', '\ud7ff']]).Sample((ratio, big, name) =>
        {
            var pupil = new Pupil { Friend = new() { Ratio = ratio, Big = big, Name = name } };
            var copy = Json.Read<Pupil>(Json.Write(pupil)).Friend!;
            Assert.Equal((ratio, big, name), (copy.Ratio, copy.Big, copy.Name));
        });
    }

    [Fact]
    public void MissingAndNullMembersKeepTheirDefaultsAndUnknownOnesAreIgnored()
    {
        var unknown = new List<string>();
        // A byte order mark, a number in quotes and 6.0 for an int are accepted. Cache is not a
        // saved field, so it counts as unknown and keeps its 1.
        var pupil = Json.Read<Pupil>("\uFEFF" + """{"ID":"12","Marks":null,"Cache":9,"_secret":6.0}""", unknown.Add);

        Assert.Equal((12, "小明", 1, 6), (pupil.ID, pupil.Name, pupil.Cache, pupil.Secret));
        Assert.Equal([1, 2], pupil.Marks);
        Assert.Equal(["Pupil.Cache"], unknown);
    }

    /// <summary>
    /// Among the rows are a record cut short, a fraction and an overflow for an int, and half a
    /// surrogate pair. Read throws for each of them, while TryRead returns null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("12")]
    [InlineData("""{"ID":1""")]
    [InlineData("""{"ID":1.5}""")]
    [InlineData("""{"ID":99999999999}""")]
    [InlineData("""{"Name":{}}""")]
    [InlineData("""{"Name":"\ud800"}""")]
    [InlineData("""{"Marks":3}""")]
    public void WhatIsNoRecordIsRefused(string json)
    {
        Assert.ThrowsAny<JsonException>(() => Json.Read<Pupil>(json));
        Assert.Null(Json.TryRead<Pupil>(json));
    }

    [Fact]
    public void ARecordThatHoldsItselfIsRefused()
    {
        var pupil = new Pupil();
        pupil.Friend = pupil;

        // Without a check, writing would recurse until the stack overflowed, which .NET cannot
        // catch.
        Assert.Throws<JsonException>(() => Json.Write(pupil));
    }

    [Fact]
    public void HooksRunChildrenFirstAndReachWhatAHookAdds()
    {
        var top = new Tree { Children = [new() { Children = [new()] }], Pending = new() };

        var copy = Json.Read<Tree>(Json.Write(top));

        // When written, the grandchild counts 1, the child 2 and the top 3; only then does the
        // top's hook add Pending, whose own hook must still run and count 1. When read, the top
        // has both children: 1 + 2 + 1 = 4.
        Assert.Equal([2, 1], copy.Children.Select(child => child.CountWhenWritten));
        Assert.Equal((3, 4), (copy.CountWhenWritten, copy.CountWhenRead));
    }

    public sealed class Pupil : Row
    {
        public string Name = "小明";
        public DayOfWeek Day = DayOfWeek.Tuesday;

        [Saved]
        private readonly int _secret = 5;

        [NotSaved]
        public int Cache = 1;
        public float Ratio = 0.1f;
        public long Big;
        public int[] Marks = [1, 2];
        public Dictionary<int, bool> ByID = [];
        public Pupil? Friend;

        public int Secret => _secret;
    }

    public class Row
    {
        public int ID;
    }

    public sealed class Tree : IJsonHooks
    {
        public List<Tree> Children = [];
        public int CountWhenWritten;

        public Tree? Pending { get; init; }

        public int CountWhenRead { get; private set; }

        public void OnAfterDeserialize() => CountWhenRead = 1 + Children.Sum(child => child.CountWhenRead);

        public void OnBeforeSerialize()
        {
            CountWhenWritten = 1 + Children.Sum(child => child.CountWhenWritten);
            Children.AddRange(Pending is null ? [] : [Pending]);
        }
    }
}
