using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>The car's question before it takes something bought: its words, remove on the left, keep on the right.</summary>
internal static class RemovalPanelBuilder
{
    public static SceneObject Build(Runtime rt)
    {
        var root = Ui.ScreenCanvas("Canvas_Remove", 50);
        Ui.Fill(root, "Dim").AddComponent(new Image { Color = Palette.Dim });
        var frame = Ui.Picture(root, "Frame", rt.Sprites.Get("ui/panel_small"), Ui.Center, Vector2.Zero, new Vector2(680, 320));
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        var question = new RemovalQuestion();
        question.Question = Ui.Label(frame, "Text", "", Ui.Center, new Vector2(0, 40), new Vector2(620, 150), 32f, Palette.Ink);
        // Keeping is the inviting choice, green; removing is the plain red one, so a hurried tap reads twice.
        question.RemoveText = Choice(rt, frame, "BtnRemove", "ui/btn_red", new Vector2(-140, -95), question.Remove);
        question.KeepText = Choice(rt, frame, "BtnKeep", "ui/btn_ok", new Vector2(140, -95), question.Keep);
        root.AddComponent(question);
        EscapeCloses.On(root, frame.FindChild("BtnKeep"));
        return root;
    }

    private static Text Choice(Runtime rt, SceneObject frame, string name, string face, Vector2 at, Action onClick)
    {
        var button = Ui.TextButton(frame, name, rt.Sprites.Get(face), "", Ui.Center, at, new Vector2(230, 80), onClick);
        var label = button.FindChild("Text")!.GetComponent<Text>()!;
        label.FontSize = 32f;
        return label;
    }
}
