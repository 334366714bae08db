namespace DongXanh.Game.Crops;

/// <summary>Something the harvest finger can pick: a perennial tree.</summary>
public interface IHarvestable
{
    /// <summary>True while it is still growing.</summary>
    bool IsGrowing { get; }

    /// <summary>Harvests it.</summary>
    void ThuHoach();
}
