using Pitchside.Platform;

namespace Pitchside.Desktop.Scripting;

/// <summary>
/// Plays a script against the running game in real time: each frame it runs commands until one has to wait
/// (a wait, or the frame a tap needs to release). A failed command ends the run, closing the game normally, and
/// makes the exit code say so.
/// </summary>
internal sealed class ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptHost host)
{
    private int _next;
    private float _waitLeft;
    private bool _tapPending;
    private bool _releaseAfterWait;

    public bool Failed { get; private set; }

    public bool Finished => _next >= steps.Count && _waitLeft <= 0 && !_tapPending;

    /// <summary>Runs the script for one frame of <paramref name="deltaSeconds"/>.</summary>
    public void Advance(float deltaSeconds)
    {
        if (_tapPending)
        {
            // The release happens in the host's next frame; give it that frame before going on.
            _tapPending = false;
            return;
        }

        if (_waitLeft > 0)
        {
            _waitLeft -= deltaSeconds;
            if (_waitLeft > 0)
            {
                return;
            }

            if (_releaseAfterWait)
            {
                // The lift happens in the host's next frame, like a tap's.
                _releaseAfterWait = false;
                host.Release();
                _tapPending = true;
                return;
            }
        }

        while (_next < steps.Count && !Failed)
        {
            var step = steps[_next++];
            if (!Run(step))
            {
                Failed = true;
                host.Quit();
                return;
            }

            if (_waitLeft > 0 || _tapPending || step is QuitStep)
            {
                return;
            }
        }

        if (_next == steps.Count && !Failed && steps.Count > 0 && steps[^1] is not QuitStep)
        {
            // A script that ends without quit still ends the run: it is a test, not a session to keep open.
            _next++;
            host.Quit();
        }
    }

    private bool Run(ScriptStep step)
    {
        switch (step)
        {
            case TapStep tap:
                host.Tap(tap.Point);
                _tapPending = true;
                return true;
            case TapWidgetStep tapWidget:
                if (!host.TryFindWidget(tapWidget.Widget, out var centre))
                {
                    return Fail(step, $"no visible widget \"{tapWidget.Widget}\"");
                }

                host.Tap(centre);
                _tapPending = true;
                return true;
            case HoldWidgetStep hold:
                if (!host.TryFindWidget(hold.Widget, out var held))
                {
                    return Fail(step, $"no visible widget \"{hold.Widget}\" to hold");
                }

                host.Press(held);
                _waitLeft = hold.Seconds;
                _releaseAfterWait = true;
                return true;
            case ExpectTextStep expectText:
                return ExpectText(expectText);
            case WaitStep wait:
                _waitLeft = wait.Seconds;
                return true;
            case KeyStep key:
                host.PressKey(key.Key);
                return true;
            case ScreenshotStep shot:
                return host.Screenshot(shot.File, shot.WholeWindow) || Fail(step, $"the screenshot \"{shot.File}\" could not be written");
            case ExpectSettingStep expect:
                var actual = host.ReadSetting(expect.Key);
                return string.Equals(actual, expect.Value, StringComparison.OrdinalIgnoreCase)
                    || Fail(step, $"setting {expect.Key} is {actual ?? "(not stored)"}, expected {expect.Value}");
            case QuitStep:
                host.Quit();
                return true;
            default:
                return Fail(step, "cannot run this step");
        }
    }

    private bool ExpectText(ExpectTextStep step)
    {
        var shown = host.ReadWidgetText(step.Widget);
        if (shown == null)
        {
            return Fail(step, $"no visible widget \"{step.Widget}\" with a label");
        }

        var matches = step.Contains ? shown.Contains(step.Text, StringComparison.Ordinal) : shown.Trim() == step.Text;
        return matches || Fail(step, $"\"{step.Widget}\" shows \"{Escaped(shown)}\", expected {(step.Contains ? "it to contain " : "")}\"{Escaped(step.Text)}\"");
    }

    private static string Escaped(string text) => text.Replace("\n", "\\n", StringComparison.Ordinal);

    private static bool Fail(ScriptStep step, string message)
    {
        GameLog.Error($"script line {step.Line}: {message}");
        return false;
    }
}
