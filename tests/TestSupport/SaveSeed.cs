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

    /// <summary>A saved pen: its registry entry under index n, named for its id, and its position.</summary>
    public static string Pen(IPreferenceStore store, int n, int id, string display, Vector2 at)
    {
        var name = id + "/" + n + "/" + display;
        store.SetString("chuong" + n, name);
        store.SetFloat("x" + name, at.X);
        store.SetFloat("y" + name, at.Y);
        store.SetInt("slchuong", Math.Max(store.GetInt("slchuong"), n + 1));
        return name;
    }

    /// <summary>A saved animal under index n in the named pen, in a state, fed at a time (or "") and with seconds left.</summary>
    public static string Animal(IPreferenceStore store, int n, int id, string display, string pen, Vector2 at, string tt, string start = "", int time = 0)
    {
        var name = id + "/" + n + "/" + display;
        store.SetString("vatnuoi" + n, name);
        store.SetFloat("x" + name, at.X);
        store.SetFloat("y" + name, at.Y);
        store.SetString("parent" + name, pen);
        store.SetString("tt" + name, tt);
        store.SetString("start" + name, start);
        if (time != 0) store.SetInt("time" + name, time);
        store.SetInt("slvatnuoi", Math.Max(store.GetInt("slvatnuoi"), n + 1));
        return name;
    }
}
