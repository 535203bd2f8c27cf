/*
 * Checks that Bridge finds a registered object by name, calls its methods by name and argument
 * type, and holds messages sent with Send until the next frame. Echo is the object called and Ear
 * the component that hears it.
 */
namespace ChalkDays.Engine.Tests;

public sealed class BridgeTests : IDisposable
{
    private readonly Stage _stage = new();

    public BridgeTests() => Bridge.Register("test.Echo", () => new Echo());

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ACallReturnsAtOnceAndItsMessageComesOnTheNextFrame()
    {
        var ear = new Node("Receiver", new Node("Parent")).Add<Ear>();

        // The name matches Shout despite its case, and the argument picks the overload: a string
        // gives its length, an int its text.
        Assert.Equal(2, Bridge.Open("test.Echo").Call<int>("shout", "hi"));
        Assert.Equal("42", Bridge.Open("test.Echo").Call<string>("shout", 42));
        Assert.Empty(ear.Heard);
        _stage.Step();

        Assert.Equal(["hi"], ear.Heard);
    }

    [Fact]
    public void EveryFailureIsABridgeException()
    {
        var echo = Bridge.Open("test.Echo");

        Assert.Throws<BridgeException>(() => Bridge.Open("test.Absent"));
        Assert.Throws<BridgeException>(() => echo.Call("whisper"));
        Assert.Throws<BridgeException>(() => echo.Call("shout", 1.5));
        Assert.Throws<BridgeException>(() => echo.Call<bool>("shout", 1));
        // The brackets pass one null argument, not a null argument array.
        Assert.Throws<BridgeException>(() => echo.Call("shout", [null]));
    }

    private sealed class Echo
    {
        public int Shout(string text)
        {
            Bridge.Send("Receiver", "Hear", text);
            return text.Length;
        }

        public string Shout(int number) => number.ToText();
    }

    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        [Message]
        private void Hear(string text) => Heard.Add(text);
    }
}
