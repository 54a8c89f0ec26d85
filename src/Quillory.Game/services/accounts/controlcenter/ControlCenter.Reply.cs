namespace Corvelle;

public static partial class ControlCenter
{
    public sealed class Data
    {
        public int userLv;
        public Msg[]? message;
    }

    /// <summary>A notice, or a gift when it names an item.</summary>
    public sealed class Msg
    {
        public string? idx;

        /// <summary>URL-encoded, as is <see cref="desc"/>.</summary>
        public string? title;

        public string? desc;

        /// <summary>Where the item is looked up: "inventory" (or nothing) or "shop".</summary>
        public string? source;

        public string? item;
        public string? amount;
        public string? needAck;
        public string? url;

        internal bool HasContent => !string.IsNullOrEmpty(item) || !string.IsNullOrEmpty(desc);

        public override string ToString() => $"{idx}_{title} : {desc} ({source}:{item} {amount}EA)";
    }
}
