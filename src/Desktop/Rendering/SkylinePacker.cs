namespace DongXanh.Desktop.Rendering;

/// <summary>
/// Packs pictures onto pages along a skyline: tallest first, each at the spot where its bottom ends up
/// highest on the page (then leftmost), so short pictures fill the steps beside tall ones instead of a
/// shelf's empty strip. A picture goes on the first page with room for it, or opens a new one.
/// </summary>
internal static class SkylinePacker
{
    /// <summary>
    /// Places each size (index for index) on pages width × height, each keeping a padding ring free around it;
    /// throws when one cannot fit on a page at all.
    /// </summary>
    public static PackedSpot[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int width, int height, int padding)
    {
        var spots = new PackedSpot[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width);
        var pages = new List<Skyline>();
        foreach (var i in order)
        {
            var w = sizes[i].Width + 2 * padding;
            var h = sizes[i].Height + 2 * padding;
            if (w > width || h > height)
                throw new ArgumentException($"a {sizes[i].Width}x{sizes[i].Height} picture does not fit a {width}x{height} page");
            int page = 0, x = 0, y = 0;
            while (page < pages.Count && !pages[page].TryPlace(w, h, height, out x, out y)) page++;
            if (page == pages.Count)
            {
                pages.Add(new Skyline(width));
                pages[page].TryPlace(w, h, height, out x, out y);
            }
            spots[i] = new PackedSpot(page, x + padding, y + padding);
        }
        return spots;
    }

    // The top edge of what is placed so far: runs of columns, left to right, each at the height it is filled to.
    private sealed class Skyline(int width)
    {
        private readonly List<(int X, int Width, int Top)> _runs = [(0, width, 0)];

        public bool TryPlace(int w, int h, int height, out int x, out int y)
        {
            int best = -1, bestBottom = int.MaxValue;
            x = y = 0;
            for (var i = 0; i < _runs.Count; i++)
            {
                var top = TopOver(i, w);
                if (top < 0 || top + h > height || top + h >= bestBottom) continue;
                (best, bestBottom, x, y) = (i, top + h, _runs[i].X, top);
            }
            if (best < 0) return false;
            Raise(best, w, y + h);
            return true;
        }

        // The highest top under columns [run i's x, + w), or -1 when they run past the page's right edge.
        private int TopOver(int i, int w)
        {
            var x0 = _runs[i].X;
            if (x0 + w > width) return -1;
            var top = 0;
            for (var j = i; j < _runs.Count && _runs[j].X < x0 + w; j++) top = Math.Max(top, _runs[j].Top);
            return top;
        }

        // Columns [run i's x, + w) now end at the new top; runs it covers go, a run it half covers is cut.
        private void Raise(int i, int w, int top)
        {
            var x0 = _runs[i].X;
            var x1 = x0 + w;
            var j = i;
            while (j < _runs.Count && _runs[j].X + _runs[j].Width <= x1) j++;
            if (j < _runs.Count && _runs[j].X < x1)
                _runs[j] = (x1, _runs[j].X + _runs[j].Width - x1, _runs[j].Top);
            _runs.RemoveRange(i, j - i);
            _runs.Insert(i, (x0, w, top));
            if (i + 1 < _runs.Count && _runs[i + 1].Top == top)
            {
                _runs[i] = (x0, w + _runs[i + 1].Width, top);
                _runs.RemoveAt(i + 1);
            }
            if (i > 0 && _runs[i - 1].Top == top)
            {
                _runs[i - 1] = (_runs[i - 1].X, _runs[i - 1].Width + _runs[i].Width, top);
                _runs.RemoveAt(i);
            }
        }
    }
}
