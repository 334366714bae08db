using System.Collections;
using DongXanh.Engine;

namespace DongXanh.Bench.EngineFrames;

/// <summary>The smallest busy object: a routine that wakes once a second for as long as it lives.</summary>
public sealed class TickingBehaviour : Behaviour
{
    // One shared wait, as the game's own crops cache theirs, so a tick allocates nothing of its own.
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Seconds this object has counted.</summary>
    public int Counter { get; private set; }

    /// <inheritdoc />
    public override void Start() => StartCoroutine(CountSeconds());

    private IEnumerator CountSeconds()
    {
        while (true)
        {
            yield return OneSecond;
            Counter++;
        }
    }
}
