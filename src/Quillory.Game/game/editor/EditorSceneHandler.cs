/*
 * Keeps the list of packages in memory and edits one level at a time through string fields that
 * serve as the form. Loading, adding, saving and walking all end in LevelInfo, which brings the
 * position into range, refills the form from the current level and sends its board to the control.
 * The control reports the board back, and that sets the board text and the move count. Only Save
 * copies the form into the level, so text typed since the last save is replaced whenever LevelInfo
 * runs. Before any of this, a list must be loaded or a package added.
 */
using System.Globalization;
using Data;
using Quillory.Backends;

/// <summary>The authors' level editor. It keeps its changes in memory until a save, and has no way back.</summary>
public sealed partial class EditorSceneHandler : Component, IGameScene
{
    public required EditorControlManager ecm;
    public List<Pack> packList = [];
    public int currentPackIdx;
    public int currentLevelIdx;
    public string levelIdx = "";
    public string packName = "";
    public string themeName = "";
    public string levelClue = "";
    public string addLevelCount = "";
    public string answer = "";
    /// <summary>
    /// Filled by ShowArangeBoard with the rows joined by commas; Save splits it again.
    /// </summary>
    public string board = "";
    public string moveCount = "";

    /// <summary>A package to jump to, taken once when a level is next shown.</summary>
    public string packIndex = "0";

    public string mixCount = "0";

    /// <summary>Prev and Next walk through the packages instead of the levels.</summary>
    public bool isPackMove;

    private const string UsualLevelCount = "15";
    private const int MostNewLevels = 200;

    /// <summary>
    /// Answers and board rows share this separator, so "TEST,ME" is two words and no word can hold
    /// a comma.
    /// </summary>
    private static readonly char[] separators = [','];

    /// <summary>The list was loaded or has been saved, so a save loses nothing that the file holds.</summary>
    private bool ownsFile;

    /// <summary>
    /// Throws on an empty list, so callers check HasPacks first or have just filled the list.
    /// </summary>
    private Pack CurrentPack => packList[currentPackIdx];

    private Level CurrentLevel => CurrentPack.levels[currentLevelIdx];

    public void DoDataExchange()
    {
    }

    public void OnEnterScene(object param)
    {
    }

    public void OnLeaveScene()
    {
    }

    public void OnEscape()
    {
    }

    public void OnClickClose()
    {
    }

    public void PackLoad()
    {
        addLevelCount = "";
        // The list is assigned only once the read has succeeded, so after a failure the old list,
        // the form and ownsFile stay as they were.
        if (!TryWithFiles("The package list was not loaded", () => packList = PackFile.Read()))
            return;

        ownsFile = true;
        LevelInfo();
    }

    public void AddPack()
    {
        if (addLevelCount == "")
            addLevelCount = UsualLevelCount;
        // Text that is no number gives null and is refused along with 0 and 201.
        if (NumberIn(addLevelCount) is not (> 0 and <= MostNewLevels and var count))
        {
            Notice.Show($"A new package takes 1 to {MostNewLevels} levels.");
            return;
        }

        (currentPackIdx, currentLevelIdx) = (packList.Count, 0);
        // The name is built before the package is added, so the fourth package, at index 3, is
        // called "pack3".
        packList.Add(new Pack
        {
            name = $"pack{packList.Count}",
            theme = "Country",
            levels = [.. Enumerable.Range(0, count).Select(Placeholder)],
        });
        LevelInfo();

        static Level Placeholder(int index) =>
            new() { key = TextOf(index), answers = ["test"], board = ["tset"], clue = "clue!!" };
    }

    public void Save()
    {
        if (!HasPacks())
            return;
        // A list made with AddPack alone may be saved where no file exists yet, but must not
        // overwrite one that was not read.
        if (!ownsFile && PackFile.Exists)
        {
            Notice.Show("This would replace a package list that was never loaded. Press PackLoad first.");
            return;
        }

        (CurrentPack.theme, CurrentPack.name) = (themeName, packName);
        (CurrentLevel.clue, CurrentLevel.answers, CurrentLevel.board) =
            (levelClue, answer.Split(separators), board.Split(separators));
        // The level already holds the form's values here, so a failed write loses no edits and
        // Save can be pressed again.
        if (TryWithFiles("The package list was not saved", () => PackFile.Write(packList)))
        {
            ownsFile = true;
            Notice.Show($"Saved as {PackFile.Name} in the data folder.");
        }

        // Shows the level as it is now stored; a number typed in packIndex takes effect here,
        // after the save went to the old position.
        LevelInfo();
    }

    public void Prev() => Walk(-1);

    public void Next() => Walk(1);

    /// <summary>Exports the catalogue that the game plays, not the list that is being edited.</summary>
    public void AuthorAllLevel()
    {
        if (TryWithFiles("The levels were not all exported", () => LevelExport.Write(Catalogue.Packs)))
            Notice.Show($"Exported to {LevelExport.Folder} in the working folder.");
    }

    private static string TextOf(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null for anything but a whole number in the range of int: " 7 " gives 7, while "1.5" and ""
    /// give null.
    /// </summary>
    private static int? NumberIn(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Tells the author when the work fails.</summary>
    private static bool TryWithFiles(string failure, Action work)
    {
        // Only bad data and file failures are turned into a notice; other exceptions pass on to
        // the caller.
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException || exception.IsFileFailure())
        {
            var report = $"{failure}: {exception.Message}";
            EngineLog.Warning(report);
            Notice.Show(report);
            return false;
        }
    }

    private bool HasPacks()
    {
        if (packList.Count == 0)
            Notice.Show("Press PackLoad first.");
        return packList.Count > 0;
    }

    /// <summary>
    /// The step may leave the range, as LevelInfo clamps it: Prev on the first level stays there.
    /// </summary>
    private void Walk(int step)
    {
        if (!HasPacks())
            return;

        if (isPackMove)
            currentPackIdx += step;
        else
            currentLevelIdx += step;
        LevelInfo();
    }

    /// <summary>Brings the position back into the list, and shows the level there.</summary>
    private void LevelInfo()
    {
        // A typed package number wins over the position, and is blanked below so that it counts
        // once. The list must not be empty, or Math.Clamp throws because its maximum is -1.
        currentPackIdx = Math.Clamp(NumberIn(packIndex) ?? currentPackIdx, 0, packList.Count - 1);
        // Needs the package settled first: going from level index 14 to a package of ten levels
        // lands on 9.
        currentLevelIdx = Math.Clamp(currentLevelIdx, 0, CurrentPack.levels.Length - 1);
        (packIndex, levelIdx) = ("", TextOf(currentLevelIdx));
        (themeName, packName, levelClue) = (CurrentPack.theme ?? "", CurrentPack.name ?? "", CurrentLevel.clue ?? "");
        answer = string.Join(',', CurrentLevel.answers).ToUpperInvariant();
        // Comes after the answer is set, because the board's report counts the moves against it.
        ecm.ShowBoard(BoardRows.ToUpper(CurrentLevel.board));
    }
}
