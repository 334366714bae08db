using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Trees;

/// <summary>A free row of the farm for trees and decorations, with the shop's way of choosing an item.</summary>
internal static class Orchard
{
    /// <summary>The corner of free cell i on the row below the farm path.</summary>
    public static Vector2 Corner(int i) => new(-0.1f + 0.8f * (i - 3), -2.0f);

    /// <summary>Where a tree on cell i stands: half a unit above the corner.</summary>
    public static Vector2 TreeAt(int i) => Corner(i) + new Vector2(0f, 0.5f);

    /// <summary>Where a bought decoration on cell i stands.</summary>
    public static Vector2 DecorationAt(int i) => Corner(i) + new Vector2(0f, 0.7f);

    /// <summary>Chooses an item as a shop entry does: its template, named by its catalog id.</summary>
    public static void Choose(SceneObject? template, int id)
    {
        Assert.NotNull(template);
        template.Name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TileScript.Obj = template;
    }

    public static DataLauNam.LauNam Tree(int id) => ManagerData.instance!.dataLauNam.data.Single(r => r.Id == id);

    public static DataTrangTri.TrangTri Decoration(int id) => ManagerData.instance!.dataTrangTri.data.Single(r => r.Id == id);

    /// <summary>Chooses the item, taps cell i and lets the preview start.</summary>
    public static SceneObject Preview(GameDriver game, SceneObject? template, int id, int cell)
    {
        Choose(template, id);
        return PreviewOn(game, cell);
    }

    /// <summary>Taps cell i with an item already chosen and lets the preview start: the one preview.</summary>
    public static SceneObject PreviewOn(GameDriver game, int cell)
    {
        game.TapCell(Corner(cell).X, Corner(cell).Y);
        game.RunFrames(2);
        return Assert.Single(game.Runtime.FindAllWithTag(Tags.Preview));
    }

    /// <summary>Saved trees: (id, cell, start) each, registered as a previous launch left them.</summary>
    public static void SeedTrees(IPreferenceStore s, params (int Id, int Cell, string Start)[] trees)
    {
        s.SetInt("slcay", trees.Length);
        for (var i = 0; i < trees.Length; i++)
        {
            var (id, cell, start) = trees[i];
            if (id < 0) continue;
            var name = id + "/" + i + "/" + TreeNames[id];
            s.SetString("caylaunam" + i, name);
            s.SetFloat("x" + name, TreeAt(cell).X);
            s.SetFloat("y" + name, TreeAt(cell).Y);
            s.SetString("start" + name, start);
        }
    }

    /// <summary>Saved decorations: (id, cell, rot) each.</summary>
    public static void SeedDecorations(IPreferenceStore s, params (int Id, int Cell, int Rot)[] decorations)
    {
        s.SetInt("sltrangtri", decorations.Length);
        for (var i = 0; i < decorations.Length; i++)
        {
            var (id, cell, rot) = decorations[i];
            var name = id + "/" + i + "/" + DecorationNames[id];
            s.SetString("trangtri" + i, name);
            s.SetFloat("x" + name, DecorationAt(cell).X);
            s.SetFloat("y" + name, DecorationAt(cell).Y);
            s.SetInt("rot" + name, rot);
        }
    }

    /// <summary>A save time the given span before the moment every driver starts at.</summary>
    public static string Ago(TimeSpan span) => SaveTime.Format(GameDriver.LaunchTime - span);

    private static readonly string[] TreeNames = ["Cây Cam", "Cây Táo", "Cây Chuối", "Cây Xoài", "Cây Dừa", "Cây Đào", "Cây Lê", "Cây Vải"];
    private static readonly string[] DecorationNames = ["Chậu Hoa", "Đèn Đường", "Ghế Gỗ", "Đài Phun Nước", "Cối Xay Gió", "Bù Nhìn", "Hàng Rào", "Cột Cờ"];
}
