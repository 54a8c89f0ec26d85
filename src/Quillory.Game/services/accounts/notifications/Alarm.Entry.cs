namespace Corvelle;

public static partial class Alarm
{
    /// <summary>One scheduled notification, stored field by field. Only the key and the slot are read back.</summary>
    public sealed class Entry
    {
        public string? key;
        public int index;
        public string title = "";
        public string msg = "";
        public DateTime date = DateTime.SpecifyKind(Clock.Now, DateTimeKind.Local);
        public bool bigText;
        public string? pictureName;
        public string? background;
    }
}
