namespace DongXanh.Engine.Storage;

/// <summary>
/// A change as the prefs table takes it: a row's type name and value column (an INTEGER, a REAL, a
/// TEXT, or NULL for a float that is not a number), or the row's deletion. Numbers are kept unboxed,
/// since a big farm's rewrite holds tens of thousands of them.
/// </summary>
internal readonly record struct StoredValue
{
    // An integer, or a REAL's bits.
    private readonly long _bits;

    private StoredValue(ColumnKind kind, long bits, string? text)
    {
        Kind = kind;
        _bits = bits;
        Text = text;
    }

    /// <summary>What the value column gets; the default is a deletion.</summary>
    public enum ColumnKind : byte
    {
        Deletion,
        Integer,
        Real,
        NullReal,
        Text,
    }

    /// <summary>The row's deletion.</summary>
    public static StoredValue Deletion => default;

    public ColumnKind Kind { get; }

    public string? Text { get; }

    public long Integer => _bits;

    public double Real => BitConverter.Int64BitsToDouble(_bits);

    public static StoredValue Of(int value) => new(ColumnKind.Integer, value, null);

    // SQLite has no REAL for NaN (it would bind as NULL anyway), so NaN is kept as a NULL float
    // and read back as NaN; infinities are ordinary REALs.
    public static StoredValue Of(float value) =>
        float.IsNaN(value) ? new(ColumnKind.NullReal, 0L, null) : new(ColumnKind.Real, BitConverter.DoubleToInt64Bits(value), null);

    public static StoredValue Of(string value) => new(ColumnKind.Text, 0L, value);
}
