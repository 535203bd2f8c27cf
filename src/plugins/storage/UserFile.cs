namespace ChalkDays.Plugins;

/// <summary>Keeps the player's save archives in the system folder, which no restore touches.</summary>
public sealed class UserFile
{
    public const string ClassName = "com.vantor.archive.UserFile";

    private readonly string _folder = Path.Combine(Run.Current.SystemFolder, "Archives");

    public void Init(string options) => Directory.CreateDirectory(_folder);

    /// <summary>The folder is the player's own.</summary>
    public bool CheckPermissions() => true;

    /// <summary>"path#seconds,path#seconds,…"</summary>
    public string GetArchivList() => string.Join(',', new DirectoryInfo(_folder).GetFiles("*.zip")
        .Select(file => $"{file.FullName}#{new DateTimeOffset(file.LastWriteTimeUtc).ToUnixTimeSeconds().ToText()}"));

    /// <summary>Takes a copy of the zip, in place of an archive of the same name.</summary>
    public void BakArchiv(string zipPath)
    {
        string archive = Path.Combine(_folder, Path.GetFileName(zipPath));
        SafeFile.Write(archive, File.ReadAllBytes(zipPath));
        File.SetLastWriteTimeUtc(archive, Run.Current.Clock.UtcNow.UtcDateTime);
    }

    public void DelArchiv(string path) => File.Delete(Kept(path));

    /// <summary>An archive can be read where it lies, so there is nothing to fetch.</summary>
    public void RecoverArchiv(string path) => Kept(path);

    private string Kept(string path) =>
        SafePath.IsInside(_folder, path) ? path : throw new ArgumentException($"{path} is no archive.");
}
