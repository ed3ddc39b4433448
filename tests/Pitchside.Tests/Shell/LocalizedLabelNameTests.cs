/*
 * Checks how LocalizedLabelName.Resolve picks a translation key and a casing from plain strings,
 * without building a label.
 */
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Shell;

// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(LocalizedLabelNameTests))]
public class LocalizedLabelNameTests
{
    /// <summary>
    /// A filled textName wins and keeps the authored casing. Otherwise a name of three
    /// underscore-separated parts gives its middle part as key, while A_b_c_U has four and stays
    /// whole. The suffix is case-sensitive, so _u means NORMAL, and an authored UPPER is ignored.
    /// </summary>
    [Theory]
    [InlineData("", TextType.NORMAL, "Text_settingsTitle_U", "settingsTitle", TextType.UPPER)]
    [InlineData("", TextType.NORMAL, "Text_settingsTitle_L", "settingsTitle", TextType.LOWER)]
    [InlineData("", TextType.NORMAL, "Text_settingsTitle_T", "settingsTitle", TextType.TITLE)]
    [InlineData("", TextType.UPPER, "Text_settingsTitle_N", "settingsTitle", TextType.NORMAL)]
    [InlineData("", TextType.NORMAL, "Text_settingsTitle_u", "settingsTitle", TextType.NORMAL)]
    [InlineData("", TextType.UPPER, "Text_settingsTitle", "Text_settingsTitle", TextType.NORMAL)]
    [InlineData("", TextType.NORMAL, "A_b_c_U", "A_b_c_U", TextType.NORMAL)]
    [InlineData("yes", TextType.TITLE, "Text_settingsTitle_U", "yes", TextType.TITLE)]
    public void Key_and_casing_come_from_the_text_name_or_a_three_part_object_name(
        string textName, TextType authored, string objectName, string key, TextType type)
    {
        Assert.Equal((key, type), LocalizedLabelName.Resolve(textName, authored, objectName));
    }
}
