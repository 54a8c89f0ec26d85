namespace Corvelle.Diagnostics;

public static partial class TraceListener
{
    public enum FilterType
    {
        Duration,
        Duplicate,
    }

    /// <summary>Allows <paramref name="count"/> records within <paramref name="time"/> seconds; 0 allows all.</summary>
    public sealed class Filter(FilterType type, float time, int count)
    {
        public bool IsFiltered(List<EventLog> queue, EventLog record) =>
            count != 0
            && queue.Count(earlier => IsRecent(earlier) && (type == FilterType.Duration || earlier.Equals(record)))
            >= count;

        /// <summary>Drops the recent records beyond the count or, without a count, all that are not recent.</summary>
        public void Remove(List<EventLog> queue)
        {
            if (type != FilterType.Duration)
                return;

            var recent = 0;
            for (var i = queue.Count - 1; i >= 0; i--)
            {
                if (count == 0 ? !IsRecent(queue[i]) : IsRecent(queue[i]) && ++recent > count)
                    queue.RemoveAt(i);
            }
        }

        private bool IsRecent(EventLog record) => Clock.RealTime - record.tick <= time;
    }
}
