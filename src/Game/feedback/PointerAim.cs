using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Feedback;

/// <summary>
/// Where a copy of the first pointer draws itself. Its parts are laid out for a target one pointer offset
/// back from where the pointer stands (a plot's cell, the pen's tile); a copy the tutorial puts somewhere
/// else is re-aimed, so its hand still lands on its target whatever local position it was given.
/// </summary>
public static class PointerAim
{
    /// <summary>Where a pointer stands from what it points at.</summary>
    public static readonly Vector3 Offset = new(6f, 1.5f, 0f);

    /// <summary>Aims a pointer's parts at a point in its parent's space; without the glow, which marks a cell.</summary>
    public static void At(SceneObject pointer, Vector3 target, bool glow)
    {
        var shift = target - pointer.LocalPosition + Offset;
        foreach (var part in pointer.Children)
        {
            part.LocalPosition += shift;
            if (part.Name == "Glow") part.SetActive(glow);
        }
    }
}
