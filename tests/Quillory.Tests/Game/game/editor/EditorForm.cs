/*
 * Drives the level editor through the pointer and keyboard and reads the results from its scene
 * handler. Constructing the form waits for EditorScene, so the editor must have been asked for
 * first, as Open does from the lobby. Run wraps this in a game with cheats on, without which the
 * lobby's editor button is not active.
 */
namespace Quillory.Tests;

/// <summary>Works the level editor with pointer and keys. Places are the form's: pixels from the upper left.</summary>
internal sealed class EditorForm(Player player)
{
    public static readonly Vector2 Name = new(100, 65), ClueText = new(320, 65), Answers = new(250, 95),
        Board = new(250, 125), MixCount = new(495, 135), PackIndex = new(15, 185), LevelCount = new(175, 195);

    public static readonly Vector2 RandomBoard = new(575, 135), ShowBoard = new(515, 75), PackLoad = new(95, 195),
        AddPack = new(255, 195), Export = new(255, 245), Save = new(355, 195), PackMove = new(445, 195),
        Prev = new(500, 195), Next = new(560, 195);

    public static string PackPath => Path.Combine(App.DataFolder, "Data/text/MASTER/Pack.txt");

    public EditorSceneHandler Editor { get; } = player.WaitForScene("EditorScene").Require<EditorSceneHandler>();

    public (string Answers, string Board, string Moves) Level => (Editor.answer, Editor.board, Editor.moveCount);

    public (string Pack, string Level) Position => (Editor.packName, Editor.levelIdx);

    public static void Run(Action<Player, EditorForm> script) =>
        GameRun.Once(new SavedGame { ClearedLevels = 1, Cheats = true }, player => script(player, Open(player)));

    public static EditorForm Open(Player player)
    {
        player.Click("OnClickEditor");
        return new EditorForm(player);
    }

    /// <summary>
    /// The form measures Y from the top and the pointer from the bottom, so Y is flipped: 65
    /// becomes Screen.Height - 65. Controls are clicked in the order given.
    /// </summary>
    public void Click(params Vector2[] controls)
    {
        foreach (var control in controls)
            player.Click(new Vector2(control.X, Screen.Height - control.Y));
    }

    /// <summary>
    /// The form does not know which handler field backs a place, so it backspaces from the end as
    /// often as the longest public string field is long. That is enough for whichever field was
    /// clicked.
    /// </summary>
    public void Fill(Vector2 field, string text)
    {
        Click(field);
        player.Hit(Key.End);
        for (var left = LongestText(); left > 0; left--)
            player.Hit(Key.Backspace);
        player.Type(text);

        int LongestText() =>
            typeof(EditorSceneHandler).GetFields().Max(member => (member.GetValue(Editor) as string)?.Length ?? 0);
    }

    public SceneObject Block(int line, int idx) => Editor.ecm.blockBoard.BlockAt(line, idx).Object;
}
