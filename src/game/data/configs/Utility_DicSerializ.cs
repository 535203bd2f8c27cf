namespace ChalkDays;

/// <summary>Turns the lists of JSON texts into the maps used at run time, and back. The order is kept.</summary>
public static class Utility_DicSerializ<T_Type, T_ID>
    where T_ID : notnull
{
    public delegate T_ID? GetIDHandler(T_Type item);

    /// <summary>Of several items with one ID the first is kept; items without an ID are left out.</summary>
    public static void List2Dic(IEnumerable<T_Type>? list, out OrderedDictionary<T_ID, T_Type> dictionary, GetIDHandler getID)
    {
        dictionary = [];
        if (list is null)
        {
            Logger.Error("Convert Fail:转换List时遇到null数据");
            return;
        }

        foreach (var item in list)
        {
            var id = getID(item);
            if (id is null or "")
            {
                Logger.Error("Convert Error:转换List时填写了nullID ,ID = {0}".Fill(""));
            }
            else if (!dictionary.TryAdd(id, item))
            {
                Logger.Error("Convert Warning:转换List时遇到重复数据 ,ID = {0}".Fill(id));
            }
        }
    }

    public static void Dic2List(OrderedDictionary<T_ID, T_Type>? dictionary, out List<T_Type> list)
    {
        if (dictionary is null)
        {
            Logger.Error("Convert Fail:转换Dic时遇到null数据");
        }

        list = dictionary is null ? [] : [.. dictionary.Values];
    }
}

/// <summary>The short forms of <see cref="Utility_DicSerializ{T_Type, T_ID}"/>.</summary>
public static class RowMaps
{
    public static OrderedDictionary<TId, TRow> MapBy<TRow, TId>(this IEnumerable<TRow>? rows, Func<TRow, TId?> id)
        where TId : notnull
    {
        Utility_DicSerializ<TRow, TId>.List2Dic(rows, out var map, id.Invoke);
        return map;
    }

    /// <summary>A map in which a later row silently replaces an earlier one of the same ID.</summary>
    public static OrderedDictionary<TId, TRow> MapLastBy<TRow, TId>(this IEnumerable<TRow>? rows, Func<TRow, TId> id)
        where TId : notnull
    {
        var map = new OrderedDictionary<TId, TRow>();
        foreach (var row in rows ?? [])
        {
            map[id(row)] = row;
        }

        return map;
    }

    public static List<TRow> ToRows<TRow, TId>(this OrderedDictionary<TId, TRow>? map)
        where TId : notnull
    {
        Utility_DicSerializ<TRow, TId>.Dic2List(map, out var rows);
        return rows;
    }

    /// <summary>The row of that ID, made and stored first if there is none.</summary>
    public static TRow GetOrMake<TRow, TId>(this OrderedDictionary<TId, TRow> map, TId id, Func<TId, TRow> make)
        where TId : notnull => map.TryGetValue(id, out var row) ? row : map[id] = make(id);
}
