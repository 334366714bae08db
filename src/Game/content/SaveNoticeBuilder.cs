using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// The notices about the save: the banner shown at the start when a damaged save had to be put aside
/// and a fresh farm begun, or when a write-ahead log beside it was not its own and was put aside, and
/// the watch that speaks up when something befalls the save during play.
/// </summary>
internal static class SaveNoticeBuilder
{
    /// <summary>Whether the farm starts with something to tell about the save.</summary>
    public static bool Needed(GameOptions options) => options.RecoveredDamagedSave || options.StrayLogSetAside;

    /// <summary>The object that tells the player what befalls the save during play.</summary>
    public static SceneObject Watch()
    {
        var watch = new SceneObject("SaveWatch");
        watch.AddComponent<SaveTroubleNotice>();
        return watch;
    }

    public static SceneObject Build(Runtime rt)
    {
        var root = Ui.ScreenCanvas("SaveNotice", 80);
        // With backups to go back to, the notice grows to say how: the game itself cannot restore one while it runs.
        var damaged = GameStatics.Options.RecoveredDamagedSave;
        var backups = damaged ? GameStatics.Options.BackupCount : 0;
        var height = backups > 0 ? 250f : 140f;
        var banner = Ui.Picture(root, "Banner", rt.Sprites.Get("ui/notice"), Ui.Top, new Vector2(0, -140 - height / 2), new Vector2(900, height));
        banner.GetComponent<Image>()!.Fill = ImageFill.Simple;
        banner.AddComponent<Button>().OnClick.AddListener(() => root.SetActive(false));
        EscapeCloses.On(root, banner);
        var (vietnamese, english) = damaged
            ? ("Bản lưu cũ bị hỏng nên đã được cất riêng. Trang trại mới bắt đầu từ đây.",
                "Your old save was damaged and has been kept aside. A fresh farm starts here.")
            : ("Tệp save.db-wal bên cạnh bản lưu không phải của nó nên đã được cất riêng. Trang trại vẫn như lần lưu trước.",
                "The file save.db-wal beside your save was not its own and has been kept aside. Your farm is as it was saved.");
        if (backups > 0)
        {
            var kept = backups == 1 ? "One backup of your farm is kept" : $"{backups} backups of your farm are kept";
            vietnamese += $"\nCòn {backups} bản sao lưu trang trại. Để quay lại: thoát game, chạy game với --list-backups để xem danh sách, rồi với --restore-backup N để khôi phục một bản.";
            english += "\n" + kept + ". To go back: quit, then run the game with --list-backups, and with --restore-backup N to restore one.";
        }
        // Kept with both its texts: the banner stays up while the player may switch the language in the settings.
        Lang.Set(rt, Ui.Label(banner, "Text", "", Ui.Center, Vector2.Zero, new Vector2(840, height - 30), 28f, Palette.Ink), vietnamese, english);
        root.AddComponent(new SaveRecoveryNotice());
        return root;
    }
}
