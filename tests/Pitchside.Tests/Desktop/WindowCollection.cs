using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The window tests share one X display.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "Game window under X";
}
