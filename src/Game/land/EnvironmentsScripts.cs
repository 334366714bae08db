using System.Globalization;
using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Land;

/// <summary>
/// The holder of the scenery the player can clear. As soon as it is live, before the scene's other
/// start-up steps, it gives every piece its hint, its press area and its behaviour, and names the
/// pieces by their place under it: that name is what the save keeps when a piece is cleared.
/// </summary>
public sealed class EnvironmentsScripts : Behaviour
{
    /// <summary>Radius of a piece's press area.</summary>
    public const float PieceRadius = 0.35f;

    /// <summary>The last hint made.</summary>
    public SceneObject? obj;
    /// <summary>The hint template shown on a piece.</summary>
    public SceneObject? ObjAnimTrangTri;

    /// <inheritdoc />
    public override void Awake()
    {
        var pieces = GameObject.Children.ToArray();
        foreach (var piece in pieces)
        {
            if (ObjAnimTrangTri != null)
            {
                obj = Instantiate(ObjAnimTrangTri, piece.Position);
                obj.SetParent(piece, worldPositionStays: false);
                obj.LocalPosition = Vector3.Zero;
                obj.SetActive(false);
            }
            piece.AddComponent(new CircleCollider { Radius = PieceRadius });
            piece.AddComponent<Environments2>();
        }
        for (var i = 0; i < pieces.Length; i++) pieces[i].Name = i.ToString(CultureInfo.InvariantCulture);
    }
}
