namespace DongXanh.Game.Core;

/// <summary>Marks the drag-placement part of a shop or picker entry, which a display-only copy must lose.</summary>
public interface IEntryDrag
{
}
