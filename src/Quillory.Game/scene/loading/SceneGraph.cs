using Corvelle.Diagnostics;
using Orrin.Json;

namespace CVCommon;

/// <summary>The engine scenes with their screens, as the text asset "SceneGraph" lists them.</summary>
public sealed class SceneGraph
{
    public EngineScene[] uScenes = [];

    /// <summary>Reads the asset; null, with an error, when it is missing or unreadable.</summary>
    public static SceneGraph? Get
    {
        get
        {
            if (Resources.LoadText(nameof(SceneGraph)) is { } text)
                return Parse(text);
            Debugger.Error("SceneGraph.txt is not exist");
            return null;
        }
    }

    private static SceneGraph? Parse(string text)
    {
        try
        {
            return JsonReader.Deserialize<SceneGraph>(text);
        }
        catch (JsonDeserializationException fault)
        {
            fault.GetLineAndColumn(text, out var line, out var column);
            Debugger.Error($"SceneGraph JsonDeserializationException : {fault.Message} on Line:{line}  Col:{column}");
            return null;
        }
    }

    public sealed class EngineScene
    {
        public string name = "";
        public string[] scenes = [];
        public string[] popups = [];
    }
}
