public sealed partial class EditorSceneHandler
{
    /// <summary>
    /// The same limit holds for each text field, the short number fields included.
    /// </summary>
    private const int LongestText = 300;

    protected override void OnGui()
    {
        // The form is drawn over everything, and no curtain keeps presses from it.
        if (!Scene.IsSceneChanging && Scene.CurrentPopup() is null)
            FileLoadGUI();
    }

    /// <summary>
    /// Draws the text and stores what comes back in the same variable, so typing lasts into the
    /// next pass. The ref parameter means that each value must be a field, not a property.
    /// </summary>
    private static void Field(ref string text, Rect area) => text = Gui.TextField(area, text, LongestText);

    /// <summary>
    /// Draws the form and acts on it in one pass, so a form that is not drawn takes no input
    /// either.
    /// </summary>
    private void FileLoadGUI()
    {
        Field(ref themeName, new(50, 20, 150, 30));
        Field(ref packName, new(50, 50, 100, 30));
        Field(ref levelIdx, new(160, 50, 50, 30));
        Field(ref levelClue, new(220, 50, 200, 30));
        Field(ref answer, new(50, 80, 400, 30));
        Field(ref board, new(50, 110, 400, 30));
        // Counts and indexes are kept as typed text, so they can be empty or not a number when a
        // button's method reads them.
        Field(ref moveCount, new(50, 140, 400, 30));
        Field(ref mixCount, new(470, 110, 50, 50));
        Field(ref packIndex, new(0, 170, 30, 30));
        Field(ref addLevelCount, new(150, 180, 50, 30));
        isPackMove = Gui.Toggle(new(420, 180, 50, 30), isPackMove, "packMove");

        // The buttons come after the fields, so that a pressed one works with the texts and the
        // toggle as updated in this same pass.
        if (Gui.Button(new(530, 110, 90, 50), "RandomBoard"))
            RandomBoard();
        if (Gui.Button(new(470, 50, 90, 50), "ShowBoard"))
            ShowBoard();
        if (Gui.Button(new(50, 170, 90, 50), "PackLoad"))
            PackLoad();
        if (Gui.Button(new(210, 170, 90, 50), "AddPack"))
            AddPack();
        if (Gui.Button(new(210, 220, 90, 50), "AuthorAllLevel"))
            AuthorAllLevel();
        if (Gui.Button(new(310, 170, 90, 50), "SaveLevel"))
            Save();
        if (Gui.Button(new(470, 170, 60, 50), "Prev"))
            Prev();
        if (Gui.Button(new(530, 170, 60, 50), "Next"))
            Next();
    }
}
