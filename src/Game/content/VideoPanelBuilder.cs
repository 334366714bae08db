/*
 * Builds a hidden video panel and the service that drives it, and returns the service for callers
 * to use. The panel's widgets come first because the service is handed the countdown text and
 * progress image; the close button comes after, because it is bound to that service's Close. Panel
 * and service are added to the runtime as two separate roots.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>The desktop's stand-in for an advertising platform: its service object and the panel its video plays in.</summary>
internal static class VideoPanelBuilder
{
    /// <summary>Adds the hidden video panel and the service that shows it.</summary>
    public static DesktopRewardedVideo Build(Runtime rt)
    {
        var s = rt.Sprites;
        var panel = Ui.ScreenCanvas("VideoPanel", 70);
        Ui.Fill(panel, "Dim").AddComponent(new Image { Color = new Color(0.05f, 0.03f, 0.02f, 0.85f) });
        var frame = Ui.Picture(panel, "Frame", s.Get("ui/video_frame"), Ui.Center, new Vector2(0, 20), new Vector2(720, 460));
        // Replaces the Fit mode that Picture sets, as for the video picture and the bar below.
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        // The frame's dark window sits a little above its middle.
        var picture = Ui.Picture(frame, "Video", s.Get("ui/video_scene"), Ui.Center, new Vector2(0, 11), new Vector2(640, 360), blocks: false);
        picture.GetComponent<Image>()!.Fill = ImageFill.Simple;
        var tag = Ui.Box(picture, "AdTag", Palette.Ink.WithAlpha(0.75f), Ui.TopLeft, new Vector2(70, -26), new Vector2(120, 36), 10f, blocks: false);
        Lang.Set(rt, Ui.Label(tag, "Text", "", Ui.Center, Vector2.Zero, new Vector2(120, 36), 20f, Palette.Cream), "QUẢNG CÁO", "ADVERT");
        // The disc is 52 wide with its centre 36 in from the corner, which leaves a gap of 10 to
        // both edges.
        var clock = Ui.Box(picture, "Clock", Palette.Ink.WithAlpha(0.75f), Ui.TopRight, new Vector2(-36, -36), new Vector2(52, 52), 26f, blocks: false);
        var countdown = Ui.Label(clock, "Seconds", "", Ui.Center, new Vector2(0, 1), new Vector2(52, 52), 30f, Palette.Gold);
        Lang.Set(rt, Ui.Label(picture, "Hint", "", Ui.Bottom, new Vector2(0, 22), new Vector2(600, 36), 22f, Palette.Ink),
            "Xem hết video để nhận thưởng", "Watch to the end for your reward");
        // Along the frame's lower rail, under the picture.
        var bar = Ui.Picture(frame, "Bar", s.Get("ui/bar_bg"), Ui.Bottom, new Vector2(0, 22), new Vector2(600, 26), blocks: false);
        bar.GetComponent<Image>()!.Fill = ImageFill.Simple;
        var fill = Ui.Picture(bar, "Fill", s.Get("ui/bar_fill"), Ui.Center, Vector2.Zero, new Vector2(600, 26), blocks: false);
        var progress = fill.GetComponent<Image>()!;
        // The fill is as large as the bar behind it, so progress shows as a horizontal share of
        // the image, not as a change of size.
        progress.Fill = ImageFill.Horizontal;

        // The failure option is read once, here, when the panel is built.
        var service = new DesktopRewardedVideo
        {
            FailLoads = GameStatics.Options.AdsFail, Panel = panel, Countdown = countdown, Progress = progress,
        };
        EscapeCloses.On(panel, Ui.Button(frame, "Close", s.Get("ui/btn_close"), Ui.TopRight, new Vector2(-6, -6), new Vector2(64, 64), service.Close));
        // Hidden before it joins the runtime, so it is not added in an active state.
        panel.SetActive(false);
        rt.Add(panel);

        // The service sits on its own root, so deactivating the panel does not deactivate the
        // service or its sound.
        var holder = new SceneObject("RewardedVideo");
        // The sound is assigned before the holder is added, so the service enters the runtime with
        // its references set.
        service.StartSound = (AudioSource)holder.AddComponent(new AudioSource { Clip = SoundBank.For("video") });
        holder.AddComponent(service);
        rt.Add(holder);
        return service;
    }
}
