namespace DongXanh.Desktop.Text;

/// <summary>Laid-out text: its pieces and the height of all its lines.</summary>
internal sealed record TextBlock(IReadOnlyList<TextPiece> Pieces, float Height);
