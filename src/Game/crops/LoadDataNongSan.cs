using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Crops;

/// <summary>Re-creates the saved crops on their plots; a crop whose plot is gone is dropped.</summary>
public sealed class LoadDataNongSan : Behaviour
{
    /// <summary>The crop catalog.</summary>
    public DataNongsan.NongSan[] _data = [];
    /// <summary>Catalog id of the current entry.</summary>
    public int _id;
    /// <summary>Number of entries.</summary>
    public int sl;

    /// <inheritdoc />
    public override void Start()
    {
        _data = ManagerData.instance?.dataNongsan.data ?? [];
        sl = Login_NongSan.slnongsan;
        for (var i = 0; i < sl; i++)
        {
            var saved = Login_NongSan.lstName_nongsan[i];
            _id = RestoreEntries.IdOf(saved, _id);
            foreach (var record in RestoreEntries.Matching(_data, r => r.id, _id)) Restore(i, record);
        }
    }

    private void Restore(int i, DataNongsan.NongSan record)
    {
        if (record.Obj == null) return;
        var crop = Instantiate(record.Obj, new Vector3(Login_NongSan.lstnongsan_PosX[i], Login_NongSan.lstnongsan_PosY[i], 0f));
        crop.Name = _id + "/" + i + "/" + record.nameVNi;
        if (crop.GetComponent<NongsanScript>() is { } script) script.getTimeStart = Login_NongSan.lstnongsan_Start[i];
        crop.Tag = "nongsan2";
        // An emptied entry has no parent; it must not land on the emptied plot that is about to go.
        var parentName = Login_NongSan.lstnongsan_Parent[i];
        var plot = parentName.Length > 0 ? Find(parentName) : null;
        if (plot != null)
        {
            crop.SetParent(plot);
            return;
        }
        Destroy(crop);
        var m = Prefs.GetString("nongsan" + i);
        Prefs.DeleteKey("x" + m);
        Prefs.DeleteKey("y" + m);
    }
}
