using System.Numerics;
using DongXanh.Engine.Storage;

namespace DongXanh.TestSupport;

/// <summary>Writes farm objects straight into a save, as an earlier game would have left them.</summary>
public static class SaveSeed
{
    /// <summary>Where a plot stands on the farm cell at the column and row: cells are 0.8 wide and 0.9 high.</summary>
    public static Vector2 Cell(int column, int row) => new(-0.1f + 0.8f * column, 1.25f + 0.9f * row);

    /// <summary>Plots odat0 … odat(count − 1), each registered under its own name, the i-th placed at(i).</summary>
    public static void Plots(IPreferenceStore store, int count, Func<int, Vector2> at)
    {
        store.SetInt("slodat", count);
        for (var i = 0; i < count; i++)
        {
            var position = at(i);
            store.SetString("odat" + i, "odat" + i);
            store.SetFloat("xodat" + i, position.X);
            store.SetFloat("yodat" + i, position.Y);
        }
    }
}
