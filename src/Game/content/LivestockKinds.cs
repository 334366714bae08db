namespace DongXanh.Game.Content;

/// <summary>
/// The kinds of livestock as the templates need them: a pen of id k holds animals of id k, which eat the
/// feed of id k. The ids are the catalogs' own; a test holds this table to them.
/// </summary>
internal static class LivestockKinds
{
    /// <summary>Each kind's shared id and its pen, animal and feed keys.</summary>
    public static readonly (int Id, string Pen, string Animal, string Feed)[] All =
    [
        (0, "chuongga", "ga", "thoc"),
        (1, "chuongvit", "vit", "beo"),
        (2, "chuongbo", "bo", "cokho"),
        (3, "chuongcuu", "cuu", "cobala"),
    ];

    /// <summary>The kind of an animal key.</summary>
    public static (int Id, string Pen, string Animal, string Feed) ByAnimal(string key) => Array.Find(All, k => k.Animal == key);

    /// <summary>The kind of a pen key.</summary>
    public static (int Id, string Pen, string Animal, string Feed) ByPen(string key) => Array.Find(All, k => k.Pen == key);
}
