using System.Diagnostics;
using DongXanh.Desktop.Rendering;
using DongXanh.Desktop.Text;
using DongXanh.TestSupport;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DongXanh.Desktop.Tests.Text;

public sealed class GlyphBandTests
{
    private const int Width = 512;
    private const int ArtRows = 200;
    // The art fills 200 rows but for a step of 40 at the right, which glyphs may take as well.
    private static readonly SkylineRun[] s_steps = [new(0, Width - 100, ArtRows), new(Width - 100, 100, ArtRows - 40)];

    private const string Line = "ĐỒNG XANH ẮẶẲẴẤẦẨẪẬ 0123456789 abcdefghijklmnopqrstuvwxyz ữựửừứ";

    [Needs(Need.Display)]
    public void Glyphs_past_a_full_band_still_draw_right_never_touch_the_art_and_start_afresh_between_frames()
    {
        Assert.True(NeedsAttribute.HasXvfbRun, "CI=true but xvfb-run is missing: install xvfb xauth libgl1-mesa-dri");
        using var display = Xvfb.Start();
        using var game = new BandGame();
        game.RunOneFrame();
        var device = game.GraphicsDevice;
        var font = File.ReadAllBytes(FontLocator.Locate(null, FontLocator.AskFontconfig, File.Exists).Regular);

        // The same words drawn with a band far too small for them and with one that holds them easily.
        using var roomy = new FontBook(font, null);
        using var roomyPage = Page(device, 1024);
        roomy.PlaceGlyphsOn(roomyPage, [new SkylineRun(0, Width, ArtRows)]);
        var expected = Draw(device, roomy);
        Assert.False(roomy.Overflowed);
        Assert.True(expected.Count(b => b > 128) > 10_000, "the words did not draw");

        using var tight = new FontBook(font, null);
        using var tightPage = Page(device, ArtRows + 40);
        var art = ArtOf(tightPage);
        tight.PlaceGlyphsOn(tightPage, s_steps);
        var drawn = Draw(device, tight);

        Assert.True(tight.Overflowed, "the test's band should have been too small");
        Assert.Equal(expected, drawn);
        Assert.Equal(art, ArtOf(tightPage));

        // Between frames the glyphs start afresh on the band, which then holds what a frame of small text needs.
        for (var frame = 0; frame < 600 && tight.Overflowed; frame++) tight.BeginFrame();
        Assert.False(tight.Overflowed);
        Draw(device, tight, size: 12f);
        Assert.False(tight.Overflowed);
        Assert.Equal(art, ArtOf(tightPage));
    }

    // A page whose art rows hold a pattern, the rest left for glyphs.
    private static Texture2D Page(GraphicsDevice device, int height)
    {
        var texture = new Texture2D(device, Width, height);
        var pattern = new byte[Width * height * 4];
        for (var i = 0; i < Width * ArtRows * 4; i++) pattern[i] = (byte)(i * 7 + 3);
        texture.SetData(pattern);
        return texture;
    }

    // The pixels above the floor, column by column.
    private static List<byte> ArtOf(Texture2D page)
    {
        var data = new byte[Width * page.Height * 4];
        page.GetData(data);
        var art = new List<byte>();
        foreach (var run in s_steps)
            for (var x = run.X; x < run.X + run.Width; x++)
                for (var y = 0; y < run.Top; y++) art.AddRange(data.AsSpan((y * Width + x) * 4, 4));
        return art;
    }

    // The text as it lands on a cleared target, read back.
    private static byte[] Draw(GraphicsDevice device, FontBook fonts, float size = 40f)
    {
        using var target = new RenderTarget2D(device, 1600, 200);
        using var batch = new SpriteBatch(device);
        device.SetRenderTarget(target);
        device.Clear(Color.Black);
        batch.Begin(samplerState: SamplerState.PointClamp);
        fonts.Get(size, false).DrawText(batch, Line, new Vector2(4, 4), Color.White);
        fonts.Get(size * 1.5f, false).DrawText(batch, Line[..20], new Vector2(4, 90), Color.White);
        batch.End();
        device.SetRenderTarget(null);
        var data = new byte[1600 * 200 * 4];
        target.GetData(data);
        return data;
    }

    private sealed class BandGame : Microsoft.Xna.Framework.Game
    {
        public BandGame() => _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 64, PreferredBackBufferHeight = 64 };
    }

    // A display of its own for this process: xvfb-run around a sleeper, whose DISPLAY and XAUTHORITY it takes on.
    private sealed class Xvfb : IDisposable
    {
        private readonly Process _process;
        private readonly (string? Display, string? Auth) _before;

        private Xvfb(Process process, string display, string auth)
        {
            _process = process;
            _before = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("XAUTHORITY"));
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("XAUTHORITY", auth);
        }

        public static Xvfb Start()
        {
            var info = new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 640x480x24", "sh", "-c", "echo \"$DISPLAY $XAUTHORITY\"; exec sleep 120"])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var process = Process.Start(info) ?? throw new InvalidOperationException("xvfb-run did not start");
            var parts = (process.StandardOutput.ReadLine() ?? "").Split(' ');
            return new Xvfb(process, parts[0], parts.Length > 1 ? parts[1] : "");
        }

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("DISPLAY", _before.Display);
            Environment.SetEnvironmentVariable("XAUTHORITY", _before.Auth);
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
