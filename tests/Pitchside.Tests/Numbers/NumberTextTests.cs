/*
 * Pins the exact text a big number gives in letter, scientific and engineering notation, including
 * its letter suffixes, rounding and decimal separator. The notation is static state on InfNumberC
 * and the separator follows the language given to NumberCulture, so the tests share both. The
 * constructor sets a known language before a test, and Dispose puts the notation, culture and
 * language back after it. Most cases go through Text, which sets the notation and then calls
 * ToString; others call PowerRepr, PrecisionRepr or NumberCulture.Format directly.
 */
using System.Globalization;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>Number texts in each notation; every test restores the notation and language it changes.</summary>
public sealed class NumberTextTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so this holds the culture that was in
    /// force before the switch to Turkish.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public NumberTextTests()
    {
        // The machine's culture must not matter: numbers follow the game's language.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        NumberCulture.UseLanguage("en-US");
    }

    public void Dispose()
    {
        // Text leaves its notation set on the static field. Tests that format without Text, such
        // as the interpolation one, rely on this reset to find letter notation in force.
        InfNumberC.numberRepresentation = NumberRepresentation.LETTER;
        CultureInfo.CurrentCulture = _culture;
        NumberCulture.UseLanguage("en-US");
    }

    /// <summary>
    /// Takes the precision first, as the number is read aloud, while the constructor takes the
    /// exponent first. Swapping them would still compile, since both are doubles.
    /// </summary>
    private static InfNumberC N(double precision, double exponent) => new(exponent, precision);

    private static string Text(InfNumberC number, NumberRepresentation notation)
    {
        InfNumberC.numberRepresentation = notation;
        return number.ToString();
    }

    /// <summary>
    /// A value is split into groups of three digits: 12345 is 12.345 with one group, rounded to two
    /// decimals and given the suffix K. 2e15 has five groups, which is where the single letters
    /// start.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(12345, "12.35K")]
    [InlineData(1.5e6, "1.5M")]
    [InlineData(2e15, "2a")]
    [InlineData(0, "0")]
    [InlineData(0.5, "0.5")]                // a fraction keeps its leading zero
    [InlineData(0.12, "0.12")]
    [InlineData(-12345, "-12.35K")]
    [InlineData(123456789, "123.46M")]
    [InlineData(1.005, "1.01")]             // 1.00499999… shows as 1.005 at fifteen digits, then rounds up
    public void Letter_notation(double value, string expected) => Assert.Equal(expected, Text(new InfNumberC(value), NumberRepresentation.LETTER));

    /// <summary>
    /// The exponent need not be a multiple of three. For 4.2 at 94, 94 = 3 × 31 + 1, so one place
    /// moves into the precision to give 42, and group 31 is written aa.
    /// </summary>
    [Theory]
    [InlineData(9.99, 2, "999")]
    [InlineData(1, 3, "1K")]
    [InlineData(1, 14, "100T")]
    [InlineData(1, 15, "1a")]
    [InlineData(4.2, 94, "42aa")]
    public void Letter_notation_of_pairs(double precision, double exponent, string expected) =>
        Assert.Equal(expected, Text(N(precision, exponent), NumberRepresentation.LETTER));

    /// <summary>
    /// The argument counts groups of thousands, and 2.5 reads as 2. K, M, B and T take 1 to 4, the
    /// 26 single letters take 5 to 30, and the two-letter suffixes start at 31, so az is 31 + 25 =
    /// 56 and ba is 57.
    /// </summary>
    [Theory]
    [InlineData(-2.0, "")]
    [InlineData(0.99, "")]
    [InlineData(1.0, "K")]
    [InlineData(2.5, "M")]
    [InlineData(3.0, "B")]
    [InlineData(4.0, "T")]
    [InlineData(5.0, "a")]
    [InlineData(6.0, "b")]
    [InlineData(30.0, "z")]
    [InlineData(31.0, "aa")]
    [InlineData(32.0, "ab")]
    [InlineData(56.0, "az")]
    [InlineData(57.0, "ba")]
    [InlineData(706.0, "azz")]              // the count floors, the letters do not
    [InlineData(707.0, "aaa")]
    [InlineData(double.NaN, "Error")]
    [InlineData(double.PositiveInfinity, "Error")]
    public void Power_suffixes(double pow, string expected) => Assert.Equal(expected, InfNumberC.Zero.PowerRepr(pow));

    /// <summary>
    /// The exponent comes first here, unlike in N. The exponent's places go back into the
    /// precision, so 1.2345 at exponent 1 is 12.345 and shows as 12.35, and 1.2 at -1 shows as
    /// 0.12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(1, 1.2345, "12.35")]
    [InlineData(2, 1.5, "150")]
    [InlineData(0, 0.0001, "0")]             // a tiny fraction reads as zero, never as nothing
    [InlineData(-1, 1.2, "0.12")]
    public void Precision_half_of_the_letter_notation(double exponent, double precision, string expected) =>
        Assert.Equal(expected, new InfNumberC(exponent, precision).PrecisionRepr());

    /// <summary>
    /// Below exponent 3 the number is written out with no E part. From there scientific keeps one
    /// leading digit and two decimals, while engineering moves two places out of the exponent and
    /// keeps one decimal: 1.2345E7 becomes 123.45E5, then 123.5E5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, NumberRepresentation.SCIENTIFIC, "0")]
    [InlineData(0, 0, NumberRepresentation.ENGINEERING, "0")]
    [InlineData(1.2345, 7, NumberRepresentation.SCIENTIFIC, "1.23E7")]
    [InlineData(1.2345, 7, NumberRepresentation.ENGINEERING, "123.5E5")] // always two places, not a multiple of three
    [InlineData(1.2345, 2, NumberRepresentation.SCIENTIFIC, "123.45")]
    [InlineData(1.2345, 2, NumberRepresentation.ENGINEERING, "123.5")]
    [InlineData(1.25, 3, NumberRepresentation.SCIENTIFIC, "1.25E3")]
    [InlineData(1.125, 4, NumberRepresentation.SCIENTIFIC, "1.13E4")]     // halves away from zero
    [InlineData(-1.125, 4, NumberRepresentation.SCIENTIFIC, "-1.13E4")]
    [InlineData(5, 300, NumberRepresentation.ENGINEERING, "500E298")]
    [InlineData(1, 4.5, NumberRepresentation.SCIENTIFIC, "1E4.5")]
    [InlineData(-0.001, 0, NumberRepresentation.SCIENTIFIC, "0")]         // no "-0"
    public void Scientific_and_engineering_notations(double precision, double exponent, NumberRepresentation notation, string expected) =>
        Assert.Equal(expected, Text(N(precision, exponent), notation));

    // One separator per language, whatever the notation, down to the fractions below one.
    [Theory]
    [InlineData("en-US", NumberRepresentation.LETTER, "12.35K", "0.12", "1.5")]
    [InlineData("en-US", NumberRepresentation.SCIENTIFIC, "1.23E4", "0.12", "1.5")]
    [InlineData("en-US", NumberRepresentation.ENGINEERING, "123.5E2", "0.1", "1.5")]
    [InlineData("tr-TR", NumberRepresentation.LETTER, "12,35K", "0,12", "1,5")]
    [InlineData("tr-TR", NumberRepresentation.SCIENTIFIC, "1,23E4", "0,12", "1,5")]
    [InlineData("tr-TR", NumberRepresentation.ENGINEERING, "123,5E2", "0,1", "1,5")]
    public void Every_notation_uses_the_language_separator(string language, NumberRepresentation notation, string thousands, string fraction, string plain)
    {
        // The thread's culture is set to the other language on purpose. A formatter that read it
        // instead of the game's language would write the wrong separator and fail here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(language == "en-US" ? "tr-TR" : "en-US");
        NumberCulture.UseLanguage(language);

        Assert.Equal(thousands, Text(new InfNumberC(12345), notation));
        Assert.Equal(fraction, Text(new InfNumberC(0.12), notation));
        Assert.Equal(plain, Text(new InfNumberC(1.5), notation));
        Assert.Equal(plain, NumberCulture.Format(1.5, "0.##"));
    }

    [Theory]
    [InlineData(NumberRepresentation.NORMAL)]
    [InlineData(NumberRepresentation.LONGLETTER)]
    [InlineData((NumberRepresentation)9)]
    public void Notations_without_a_text_form_say_error(NumberRepresentation notation)
    {
        Assert.Equal("Error", Text(N(1, 3), notation));
        // Zero gives the error text as well, so a shortcut for zero must not come before the check
        // of the notation.
        Assert.Equal("Error", Text(InfNumberC.Zero, notation));
    }

    [Fact]
    public void Interpolation_writes_the_same_text()
    {
        var number = new InfNumberC(12345);
        // Three characters cannot hold the six of 12.35K. TryFormat must then return false and
        // report nothing written, which tells a caller to retry with a larger buffer.
        Span<char> small = stackalloc char[3];

        Assert.Equal("12.35K <sprite=0>", $"{number} <sprite=0>");
        Assert.False(number.TryFormat(small, out var written, default, null));
        Assert.Equal(0, written);
    }

    [Fact]
    public void Negative_zero_reads_as_zero()
    {
        // Floating-point negation of zero keeps a minus sign, which .NET would print as -0, so the
        // sign must not reach the text in any of the three notations.
        var negativeZero = -InfNumberC.Zero;

        Assert.Equal("0", Text(negativeZero, NumberRepresentation.LETTER));
        Assert.Equal("0", Text(negativeZero, NumberRepresentation.SCIENTIFIC));
        Assert.Equal("0", Text(negativeZero, NumberRepresentation.ENGINEERING));
    }

    [Fact]
    public void The_largest_numbers_fit()
    {
        // The exponent is about 9E307, so there are about 3E307 groups of thousands. A suffix in
        // 26 letters grows with the logarithm of that count, roughly 307.5 / 1.415 or 217 letters,
        // hence the pattern's minimum of 200. A fixed buffer sized for ordinary numbers would be
        // too short.
        var largest = N(9.99, double.MaxValue / 2);

        var letters = Text(largest, NumberRepresentation.LETTER);
        Assert.Matches("^[0-9.]+[a-z]{200,}$", letters);
        // The second E belongs to the exponent itself, which is written as a double in its own
        // scientific form.
        Assert.Equal("9.99E8.988465674311579E+307", Text(largest, NumberRepresentation.SCIENTIFIC));
    }
}
