using DongXanh.Engine.Tests.Fixture;

namespace DongXanh.Engine.Tests.Scene;

/// <summary>A frame visits only the behaviours that run, yet a change made mid-pass takes effect in that pass.</summary>
public sealed class UpdatePassTests
{
    [Fact]
    public void A_behaviour_shown_or_hidden_by_an_earlier_update_runs_or_rests_in_that_same_frame()
    {
        var journal = new Journal();
        SceneObject b = null!, c = null!;
        var armed = false;
        var h = new EngineHarness(r =>
        {
            r.Add(Probe("a", journal, p =>
            {
                if (!armed) return;
                b.SetActive(true);
                c.SetActive(false);
                r.Add(Probe("late", journal));
            }));
            b = r.Add(Probe("b", journal));
            c = r.Add(Probe("c", journal));
        });
        h.Step();
        b.SetActive(false);
        h.Step();
        journal.Clear();
        armed = true;

        h.Step();

        // b, shown by a, runs at once; c, hidden by a, rests; the newcomer waits for its Start in the next frame.
        Assert.Equal(["a.Update", "b.Update"], journal.Entries.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
    }

    private static SceneObject Probe(string name, Journal journal, Action<Probe>? update = null)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Probe { Journal = journal, RecordTicks = true, WhenUpdate = update });
        return o;
    }
}
