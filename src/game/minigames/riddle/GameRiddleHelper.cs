using System.Globalization;

namespace ChalkDays.GameView;

/// <summary>How level IDs relate to level numbers, pages and pictures.</summary>
public static class GameRiddleHelper
{
    /// <summary>A level's ID is its number plus this.</summary>
    public const int IDOffset = 1000;
    public const int LevelsPerPage = 6;

    private const int IDLimit = 10000;

    /// <summary>The page of a level, counted from 1.</summary>
    public static int PageOf(int levelID) => (levelID - IDOffset + LevelsPerPage - 1) / LevelsPerPage;

    public static int FirstLevelOf(int page) => PlayRiddleStates.FirstLevelID + ((page - 1) * LevelsPerPage);

    /// <summary>The IDs of the levels on a page.</summary>
    public static IEnumerable<int> LevelsOf(int page) => Enumerable.Range(FirstLevelOf(page), LevelsPerPage);

    /// <summary>The bundle in which a level's picture is looked for first. False for a number that is no level ID.</summary>
    public static bool GenBundleName(int levelID, out string name)
    {
        name = levelID is >= IDOffset and < IDLimit ? "page_{0}".Fill(PageOf(levelID)) : "";
        return name.Length > 0;
    }

    public static bool GenBundleName(string levelID, out string name) =>
        GenBundleName(int.TryParse(levelID, CultureInfo.InvariantCulture, out int id) ? id : 0, out name);

    /// <summary>A bundle that is not loaded is passed over, so the pictures may also lie with the other textures.</summary>
    public static Sprite? LoadPicture(int levelID) =>
        GenBundleName(levelID, out string bundle)
            ? AssetBundleManager.Instance.LoadAsset<Sprite>(bundle, "Level_{0}".Fill(levelID))
            : null;

    public static Sprite? LoadCover(int levelID) =>
        AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, "Level_Cover_{0}".Fill(levelID));
}
