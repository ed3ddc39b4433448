using System.Reflection;
using Xunit.Sdk;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// One game window at a time in the whole test run: a window test waits here until no other one runs. The window
/// tests are the heavy ones (a game process drawing in software), so they stay one after another while the rest
/// of the suite runs beside them.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OneGameWindowAttribute : BeforeAfterTestAttribute
{
    private static readonly SemaphoreSlim Window = new(1, 1);

    public override void Before(MethodInfo methodUnderTest) => Window.Wait();

    public override void After(MethodInfo methodUnderTest) => Window.Release();
}
