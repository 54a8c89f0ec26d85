namespace TesselPlatform.Store;

public enum ItemType
{
    /// <summary>A bundle of reward packages.</summary>
    Cash2Item,

    /// <summary>An entry that performs an action when it is chosen.</summary>
    Action2Item,
}
