namespace DongXanh.Game.Livestock;

/// <summary>Child indexes and names of a pen, in the order its template builds them.</summary>
public static class PenTemplate
{
    /// <summary>The yard picture, drawn translucent while the pen is a preview.</summary>
    public const int Yard = 0;
    /// <summary>The front fence picture, drawn over the animals.</summary>
    public const int Fence = 1;
    /// <summary>The price tag; its first child's first child carries the label.</summary>
    public const int PriceTag = 2;
    /// <summary>The first of the pen's three animals (the fourth child); the others follow it.</summary>
    public const int FirstAnimal = 3;
    /// <summary>How many animals a pen holds.</summary>
    public const int AnimalCount = 3;
    /// <summary>The feed hint, the ninth child, shown while feed is chosen in the tutorial.</summary>
    public const int FeedHint = 8;
    /// <summary>The feed indicator: its first child shows the chosen feed and starts a feeding drag.</summary>
    public const string FeedIndicator = "ImgThucAn";
    /// <summary>The tutorial's hint pictures.</summary>
    public const string Hint = "Image";
    /// <summary>The shadow flashed on contact.</summary>
    public const string Shadow = "Shadow";
}
