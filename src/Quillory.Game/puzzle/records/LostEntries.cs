/// <summary>
/// Where a stored text is damaged inside a list or a map, the reader takes the entry for null, which would fail every
/// later walk of it. Such an entry is dropped, as the record's other entries are still good.
/// </summary>
internal static class LostEntries
{
    /// <summary>The value, or the list or map that it is without its null entries at every depth; counts them.</summary>
    public static object Drop(object value, ref int dropped) => value switch
    {
        IDictionary map => DropFrom(map, ref dropped),
        IList list => DropFrom(list, ref dropped),
        _ => value,
    };

    private static IDictionary DropFrom(IDictionary map, ref int dropped)
    {
        foreach (var key in map.Keys.Cast<object>().ToList())
        {
            if (map[key] is { } entry)
            {
                map[key] = Drop(entry, ref dropped);
            }
            else
            {
                map.Remove(key);
                dropped++;
            }
        }

        return map;
    }

    /// <summary>An array that loses entries comes back anew, since it cannot shrink.</summary>
    private static IList DropFrom(IList list, ref int dropped)
    {
        var kept = new List<object>(list.Count);
        foreach (var item in list)
        {
            if (item is null)
                dropped++;
            else
                kept.Add(Drop(item, ref dropped));
        }

        if (list is Array array && kept.Count < array.Length)
        {
            var shorter = Array.CreateInstance(array.GetType().GetElementType()!, kept.Count);
            for (var i = 0; i < kept.Count; i++)
                shorter.SetValue(kept[i], i);
            return shorter;
        }

        if (list.IsFixedSize)
        {
            for (var i = 0; i < kept.Count; i++)
                list[i] = kept[i];
        }
        else
        {
            list.Clear();
            foreach (var item in kept)
                list.Add(item);
        }

        return list;
    }
}
