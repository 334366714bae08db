using DongXanh.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class PainterTests
{
    // A 20×10 picture at (100, 50) of which only 6×4 pixels at (10, 2) of it are stored.
    private static readonly AtlasRegion s_trimmed = new(0, new Rectangle(100, 50, 20, 10), new Rectangle(110, 52, 6, 4));

    public static TheoryData<string, Rectangle, SpriteEffects, Rectangle, float, float> Cases => new()
    {
        // The stored part's pixel (ox, oy) lands on the quad's centre: the whole picture's centre is (10, 5).
        { "stored whole", new Rectangle(110, 52, 6, 4), SpriteEffects.None, new Rectangle(110, 52, 6, 4), 3f, 2f },
        { "trimmed", new Rectangle(100, 50, 20, 10), SpriteEffects.None, new Rectangle(110, 52, 6, 4), 0f, 3f },
        // Mirrored, the kept columns 10..15 show at 4..9 of the quad, so the centre is 6 pixels into them.
        { "flipped across", new Rectangle(100, 50, 20, 10), SpriteEffects.FlipHorizontally, new Rectangle(110, 52, 6, 4), 6f, 3f },
        { "flipped upside down", new Rectangle(100, 50, 20, 10), SpriteEffects.FlipVertically, new Rectangle(110, 52, 6, 4), 0f, 1f },
        // A bar filled to 12 of 20 columns: the source's centre is (6, 5), the kept part starts 10 in.
        { "partly filled", new Rectangle(100, 50, 12, 10), SpriteEffects.None, new Rectangle(110, 52, 2, 4), -4f, 3f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_stored_part_is_drawn_where_it_lies_in_the_whole_picture(string name, Rectangle source, SpriteEffects effects,
        Rectangle kept, float originX, float originY)
    {
        var region = name == "stored whole" ? new AtlasRegion(0, source, source) : s_trimmed;

        var part = Painter.StoredPart(region, source, effects);

        Assert.Equal((kept, new Vector2(originX, originY)), part);
    }

    [Fact]
    public void A_source_that_shows_nothing_stored_draws_nothing() =>
        Assert.Null(Painter.StoredPart(s_trimmed, new Rectangle(100, 50, 8, 10), SpriteEffects.None));
}
