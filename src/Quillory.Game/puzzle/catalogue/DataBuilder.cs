/*
 * Turns the bytes of a catalogue asset into records. Deserialize wraps them in a WireReader and
 * picks the method for the asked type; that method loops over NextField, switches on the field
 * number and hands each nested message, as a reader over its own slice, to the method of the
 * nested type. Readers are passed by value, so a nested method advances its own copy and cannot
 * disturb the loop that called it. Repeated fields gather in lists and become arrays once the
 * message ends. A malformed message throws from the reader, and no partly filled record is
 * returned.
 */
using Data;

/// <summary>
/// Reads catalogue records from protocol-buffers wire format. It is written by hand because the catalogue is read
/// during start-up, where a general serializer would spend longer on its model than on the bytes.
/// </summary>
public static class DataBuilder
{
    /// <summary>
    /// Field numbers are the contract with the encoded asset: after a change here, stored values
    /// would land in the default branch and be skipped. This number is shared by the records that
    /// have a key.
    /// </summary>
    private const int KeyField = 100;
    private const int AuthorField = 101;

    /// <summary>Reads one message as a record of the type; null when that is no catalogue type.</summary>
    /// <exception cref="InvalidDataException">The bytes are malformed.</exception>
    public static object? Deserialize(ReadOnlySpan<byte> bytes, Type type)
    {
        var wire = new WireReader(bytes);
        // A Type is not a constant that a pattern could match, so each arm compares it in a guard.
        return type switch
        {
            _ when type == typeof(AIName) => MergeAIName(wire, new AIName()),
            _ when type == typeof(GameData) => MergeGameData(wire, new GameData()),
            _ when type == typeof(Level) => ReadLevel(wire),
            _ when type == typeof(Pack) => ReadPack(wire),
            _ when type == typeof(Data.Root) => ReadRoot(wire),
            _ when type == typeof(Theme) => ReadTheme(wire),
            _ when type == typeof(ThemeWord) => ReadThemeWord(wire),
            _ => null,
        };
    }

    private static Data.Root ReadRoot(WireReader wire)
    {
        var root = new Data.Root();
        List<Pack> packs = [];
        List<Theme> themes = [];
        List<ThemeWord> themeWords = [];
        // Fields may come in any order and repeated ones may be interleaved, which is why the
        // lists live outside the loop.
        while (wire.NextField(out var field))
        {
            switch (field)
            {
                // A second occurrence of this single message is merged, not put in place of the
                // first: with dataInt 5 in one and only dataString in the next, the record ends
                // with both.
                case 1: root.gameData = MergeGameData(wire.ReadMessage(), root.gameData ?? new()); break;
                case 2: packs.Add(ReadPack(wire.ReadMessage())); break;
                case 3: themes.Add(ReadTheme(wire.ReadMessage())); break;
                case 4: themeWords.Add(ReadThemeWord(wire.ReadMessage())); break;
                case 5: root.AINames = MergeAIName(wire.ReadMessage(), root.AINames ?? new()); break;
                // An unknown field must still be consumed, or the next NextField would take its
                // value for a tag.
                default: wire.Skip(); break;
            }
        }
        (root.packs, root.themes, root.themeWords) = ([.. packs], [.. themes], [.. themeWords]);
        return root;
    }

    private static Pack ReadPack(WireReader wire)
    {
        var pack = new Pack();
        List<int> reward = [];
        List<string> rewardItem = [];
        List<Level> levels = [];
        while (wire.NextField(out var field))
        {
            switch (field)
            {
                case KeyField: pack.key = wire.ReadString(); break;
                case 1: pack.theme = wire.ReadString(); break;
                case 2: pack.name = wire.ReadString(); break;
                case 3: pack.icon = wire.ReadString(); break;
                // An absent field means open, because the record starts with isOpen true; only a
                // stored zero closes the package.
                case 4: pack.isOpen = wire.ReadBool(); break;
                // Takes the list itself, since one occurrence brings several numbers when they are
                // packed.
                case 5: wire.ReadInt32s(reward); break;
                case 6: rewardItem.Add(wire.ReadString()); break;
                case 7: levels.Add(ReadLevel(wire.ReadMessage())); break;
                default: wire.Skip(); break;
            }
        }
        (pack.reward, pack.rewardItem, pack.levels) = ([.. reward], [.. rewardItem], [.. levels]);
        return pack;
    }

    private static Level ReadLevel(WireReader wire)
    {
        var level = new Level();
        List<string> answers = [];
        List<string> board = [];
        while (wire.NextField(out var field))
        {
            switch (field)
            {
                case KeyField: level.key = wire.ReadString(); break;
                case AuthorField: level.author = wire.ReadString(); break;
                case 1: level.clue = wire.ReadString(); break;
                // Answers and board rows are paired by position, so both lists keep the order of
                // the message.
                case 2: answers.Add(wire.ReadString()); break;
                case 3: board.Add(wire.ReadString()); break;
                default: wire.Skip(); break;
            }
        }
        (level.answers, level.board) = ([.. answers], [.. board]);
        return level;
    }

    private static Theme ReadTheme(WireReader wire)
    {
        var theme = new Theme();
        while (wire.NextField(out var field))
        {
            switch (field)
            {
                case KeyField: theme.key = wire.ReadString(); break;
                case 1: theme.name = wire.ReadString(); break;
                case 2: theme.packCount = wire.ReadInt32(); break;
                default: wire.Skip(); break;
            }
        }
        return theme;
    }

    private static ThemeWord ReadThemeWord(WireReader wire)
    {
        var themeWord = new ThemeWord();
        List<string> words = [];
        while (wire.NextField(out var field))
        {
            switch (field)
            {
                case KeyField: themeWord.key = wire.ReadString(); break;
                case 1: themeWord.theme = wire.ReadString(); break;
                case 2: words.Add(wire.ReadString()); break;
                default: wire.Skip(); break;
            }
        }
        themeWord.words = [.. words];
        return themeWord;
    }

    private static AIName MergeAIName(WireReader wire, AIName opponents)
    {
        // Starts from the names already held, so a second occurrence appends: A and B, then C,
        // give A, B, C.
        List<string> names = [.. opponents.name];
        while (wire.NextField(out var field))
        {
            switch (field)
            {
                case KeyField: opponents.key = wire.ReadString(); break;
                case 1: names.Add(wire.ReadString()); break;
                default: wire.Skip(); break;
            }
        }
        opponents.name = [.. names];
        return opponents;
    }

    private static GameData MergeGameData(WireReader wire, GameData gameData)
    {
        while (wire.NextField(out var field))
        {
            switch (field)
            {
                case KeyField: gameData.key = wire.ReadString(); break;
                case 1: gameData.dataString = wire.ReadString(); break;
                case 2: gameData.dataInt = wire.ReadInt32(); break;
                default: wire.Skip(); break;
            }
        }
        return gameData;
    }
}
