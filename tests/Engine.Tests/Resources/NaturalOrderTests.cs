/*
 * Checks that digit runs are ordered by value and not character by character, so "a2" comes before
 * "a10".
 */
namespace DongXanh.Engine.Tests.Resources;

public sealed class NaturalOrderTests
{
    [Theory]
    [InlineData("1", "2", -1)]
    [InlineData("2", "10", -1)]
    [InlineData("10", "1", 1)]
    [InlineData("a2", "a10", -1)]
    [InlineData("CayNganNgay_9", "CayNganNgay_10", -1)]
    [InlineData("x99999999999999999999", "x100000000000000000000", -1)] // longer than any integer type
    [InlineData("a10b2", "a10b10", -1)]
    [InlineData("a", "a1", -1)]
    [InlineData("b1", "a2", 1)]
    [InlineData("same", "same", 0)]
    public void Digit_runs_compare_as_numbers(string x, string y, int sign)
    {
        // Only the sign is compared, since a comparer may return any magnitude.
        Assert.Equal(sign, Math.Sign(NaturalOrder.Instance.Compare(x, y)));
        // Swapped arguments must flip the sign, which sorting relies on.
        Assert.Equal(-sign, Math.Sign(NaturalOrder.Instance.Compare(y, x)));
    }
}
