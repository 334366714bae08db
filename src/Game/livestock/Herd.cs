using System.Globalization;
using DongXanh.Engine;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;

namespace DongXanh.Game.Livestock;

/// <summary>How many animals of a kind, as the player reads it: "3 con vịt", "3 ducks", named as the catalog names them.</summary>
public static class Herd
{
    private static readonly CultureInfo Vietnamese = CultureInfo.GetCultureInfo("vi-VN");

    // English plurals that are not the name and an s.
    private static readonly HashSet<string> SameInPlural = new(StringComparer.Ordinal) { "sheep" };

    /// <summary>The animals of kind id, counted; the empty string for an id the catalog does not have.</summary>
    public static string Of(Runtime? rt, int id, int count)
    {
        var record = Array.Find(ManagerData.instance?.dataVatNuoi.data ?? [], r => r.Id == id);
        if (record is null || string.IsNullOrEmpty(record.Name)) return "";
        if (Lang.IsVietnamese(rt)) return $"{count} con {record.Name.ToLower(Vietnamese)}";
        var one = (string.IsNullOrEmpty(record.NameEng) ? record.Name : record.NameEng).ToLowerInvariant();
        return $"{count} {(count == 1 || SameInPlural.Contains(one) ? one : one + "s")}";
    }
}
