using Pitchside.Desktop.World;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The window builds a new scene's models on worker threads, all at once, before its first frame.</summary>
public class ModelsBuiltAheadTests
{
    [Fact]
    public async Task Every_model_built_side_by_side_is_the_model_built_alone()
    {
        var names = ProceduralMeshLibrary.Names.Order(StringComparer.Ordinal).ToArray();
        var alone = names.Select(name => ProceduralMeshLibrary.Build(name)).ToArray();

        // Twice each, started together: the builds share the club's layout and the registry as they would at a start.
        var together = await Task.WhenAll(names.Concat(names).Select(name => Task.Run(() => ProceduralMeshLibrary.Build(name))));

        for (var i = 0; i < together.Length; i++)
        {
            var expected = alone[i % names.Length];
            Assert.True(expected.Positions.Count > 0, names[i % names.Length]);
            Assert.Equal(expected.Positions, together[i].Positions);
            Assert.Equal(expected.Normals, together[i].Normals);
            Assert.Equal(expected.Colors, together[i].Colors);
        }
    }
}
