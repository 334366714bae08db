using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Ads;
using DongXanh.Game.Feedback;

namespace DongXanh.Game.Content;

/// <summary>
/// Tells the player, in the shared short notice, what befalls the save while the farm is played:
/// another program holding it (the farm plays on and is saved once it lets go, reminded every few
/// seconds while it lasts), the save written again, and a save.db deleted or replaced, after which the
/// whole farm was written to a fresh one.
/// </summary>
public sealed class SaveTroubleNotice : Behaviour
{
    /// <summary>How often the player is reminded that the save still waits, in game seconds.</summary>
    public const float ReminderSeconds = 10f;

    private const float ShowSeconds = 6f;
    private ISaveWatch? _watch;
    private double _remindAt = double.MaxValue;

    /// <inheritdoc />
    public override void Start()
    {
        _watch = Prefs as ISaveWatch;
        if (_watch == null) return;
        _watch.News += Hear;
        // The save may have been held since the loading screen, where no notice is shown.
        if (_watch.WritesWaiting) SayWaiting();
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (_watch is { WritesWaiting: true } && Time.Time >= _remindAt) SayWaiting();
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (_watch != null) _watch.News -= Hear;
    }

    private void Hear(SaveNews news)
    {
        switch (news.Kind)
        {
            case SaveNewsKind.Waiting:
                SayWaiting();
                break;
            case SaveNewsKind.Written:
                _remindAt = double.MaxValue;
                Toast.Show(Lang.Pick(Runtime, "Bản lưu đã rảnh: mọi thay đổi đều đã được lưu.",
                    "The save is free again: every change is saved."), 3f);
                break;
            default:
                Toast.Show(news.KeptAside is null
                    ? Lang.Pick(Runtime, "Tệp lưu đã bị xoá; toàn bộ trang trại đã được lưu lại vào tệp mới.",
                        "The save file was deleted; your whole farm has been saved to a new one.")
                    : Lang.Pick(Runtime, "Tệp lưu đã bị thay; trang trại đã được lưu lại, tệp kia được cất riêng.",
                        "The save file was replaced; your farm is saved again and the other file is kept aside."), ShowSeconds);
                break;
        }
    }

    private void SayWaiting()
    {
        _remindAt = Time.Time + ReminderSeconds;
        Toast.Show(Lang.Pick(Runtime, "Một chương trình khác đang giữ bản lưu. Cứ chơi tiếp: trang trại sẽ được lưu khi nó nhả ra.",
            "Another program is holding the save. Play on: your farm is saved as soon as it lets go."), ShowSeconds);
    }
}
