using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>Holds the catalogs for the game scene: the seven of the game's own, and any of kinds a launch adds.</summary>
public sealed class ManagerData : Behaviour
{
    /// <summary>The holder of the running game scene.</summary>
    public static ManagerData? instance;

    /// <summary>Crops.</summary>
    public DataNongsan dataNongsan = new();
    /// <summary>Pens.</summary>
    public DataChuong dataChuong = new();
    /// <summary>Trees.</summary>
    public DataLauNam dataLauNam = new();
    /// <summary>Decorations.</summary>
    public DataTrangTri dataTrangTri = new();
    /// <summary>Shop tabs.</summary>
    public DataShop dataShop = new();
    /// <summary>Feed.</summary>
    public DataThucAn dataThucAn = new();
    /// <summary>Animals.</summary>
    public DataVatNuoi dataVatNuoi = new();
    /// <summary>The catalogs of kinds a launch adds, by their files.</summary>
    public Dictionary<string, Array> catalogs = [];

    /// <summary>Readers run in their own creation handlers, so the holder is in place as soon as it wakes.</summary>
    public override void Awake() => instance = this;
}
