using System.IO.Compression;
using System.Text.Json;

namespace ChalkDays.Tests.Online;

/// <summary>What the tests of the online services share.</summary>
internal static class Rig
{
    /// <summary>A device whose settings are the properties of these objects.</summary>
    public static StageOptions With(params object[] settings) => new()
    {
        Settings = JsonSerializer.Serialize(settings
            .SelectMany(part => JsonSerializer.SerializeToElement(part).EnumerateObject())
            .GroupBy(member => member.Name)
            .ToDictionary(members => members.Key, members => members.Last().Value)),
    };

    /// <summary>A server that answers in one of the ways in which servers go wrong.</summary>
    public static ServedReply? Misbehave(string fault) => fault switch
    {
        "refusal" => new(403, "no"),
        "hang-up" => null,
        "cut" => new(200, """{"errcode": 0, "half": "of this never comes"}""") { IsCutShort = true },
        "garbage" => new(200, [0xFF, 0x00, (byte)'<', (byte)'{']),
        "silence" => Silence(),
        _ => throw new ArgumentException(fault),
    };

    /// <summary>Every fault that <see cref="Misbehave"/> knows.</summary>
    public static TheoryData<string> Faults => ["refusal", "hang-up", "cut", "garbage", "silence"];

    /// <summary>Settings under which silence ends soon, and a busy machine's other answers still come in time.</summary>
    public static object Patience(string fault) => new { serviceTimeoutSeconds = fault == "silence" ? 3 : 30 };

    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(name, CompressionLevel.NoCompression).Open());
                writer.Write(text);
            }
        }

        return bytes.ToArray();
    }

    public static string[] EntriesOf(byte[] zip) =>
        [.. new ZipArchive(new MemoryStream(zip)).Entries.Select(entry => entry.FullName).Order()];

    private static ServedReply? Silence()
    {
        Thread.Sleep(TimeSpan.FromSeconds(40));
        return null;
    }

    extension(Stage stage)
    {
        /// <summary>
        /// The one result that <paramref name="start"/> is given. Game time hurries only while no call is under way.
        /// </summary>
        public T Await<T>(Action<Action<T>> start)
        {
            var results = new List<T>();
            start(results.Add);
            stage.Until(() => results.Count > 0);
            stage.Step(3);
            return Assert.Single(results);
        }

        /// <summary>Waits for servers, and skips through the pauses between attempts.</summary>
        public void Until(Func<bool> condition) => stage.WaitForWork(() =>
        {
            for (int frames = 0; frames < 5 && WebCall.InFlight == 0 && !condition(); frames++)
            {
                stage.Step();
            }

            return condition();
        });

        public string PathOf(string name) => Path.Combine(stage.DataFolder, name);

        public void Put(string name, string text) => SafeFile.Write(stage.PathOf(name), text);

        public string[] OverlayToasts() =>
            [.. stage.Scene.Root.GetAllInChildren<V_SDK.VVFloatingToast>().Select(toast => toast.m_msg)];

        public void AssertNotLogged(params string[] secrets) => Assert.DoesNotContain(secrets, stage.Logged);

        public void Fill(TextField field, string text)
        {
            field.Text = "";
            stage.Click(field);
            stage.Type(text);
        }
    }
}
