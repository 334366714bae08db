namespace DongXanh.Game.Core;

/// <summary>One entry of the built-in table of the thirteen short-term crops, built from its number.</summary>
public sealed class ClassCNN
{
    private static readonly (int Level, string Name, float Minutes)[] Table =
    [
        (1, "LuaMi", 1), (2, "Ngo", 2), (3, "KhoaiTay", 3), (4, "CaChua", 5), (5, "BiNgo", 8),
        (6, "Hanh", 10), (7, "Ot", 13), (8, "DauTay", 16), (9, "DauTuong", 18), (10, "Mia", 21),
        (11, "Bong", 25), (12, "HuongDuong", 30), (24, "OaiHuong", 35),
    ];

    /// <summary>Entry number 1 to 13; 0 for other numbers.</summary>
    public int Id;
    /// <summary>Unlock level.</summary>
    public int Level;
    /// <summary>Crop key name.</summary>
    public string Name = "";
    /// <summary>Growth time in minutes.</summary>
    public float TimeMinutes;
    /// <summary>The number it was built from.</summary>
    public int _num;

    /// <summary>Builds the entry for a number; a number outside 1..13 leaves the zero values.</summary>
    public ClassCNN(int num)
    {
        _num = num;
        if (num < 1 || num > Table.Length) return;
        (Level, Name, TimeMinutes) = Table[num - 1];
        Id = num;
    }
}
