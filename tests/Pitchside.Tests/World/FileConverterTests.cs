using System.Text;
using Pitchside.World.Authoring;
using Xunit;

namespace Pitchside.Tests.World;

public class FileConverterTests
{
    [Theory]
    [InlineData("From 12, to 40, via (1.5, 0, -3.25) (2, 0, -3)", "12,40,1.5,0,-3.25,2,0,-3,")]
    [InlineData("Spot 7, faces (1.5, 0, 3)", "7,1.5,0,3,")]
    [InlineData("a.b,c)", "")] // points, commas and parentheses outside a number are dropped
    [InlineData("1 2,", "12,")] // a space does not close a number
    [InlineData("-3x.5,", "-3.5,")] // letters inside a number are dropped
    [InlineData("7)", "7,")]
    [InlineData("", "")]
    public void Keeps_only_the_numbers_each_closed_by_a_comma(string line, string expected)
    {
        var output = new StringBuilder();

        FileConverter.ConvertLine(line, output);

        Assert.Equal(expected, output.ToString());
    }

    [Fact]
    public void Writes_one_line_per_input_line_each_ending_in_a_line_feed()
    {
        Assert.Equal("1,\n\n2,\n", FileConverter.Convert("(1)\n\n(2)"));
    }
}
