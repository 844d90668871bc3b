/*
 * Shares a text, alone or with a screenshot, through the device's shell. ShareApp starts one of
 * two tasks on the object; both wait for the end of the frame and then hand an intent to Launch,
 * which raises Shared or Failed by the shell's answer. A screenshot that cannot be written raises
 * Failed without reaching Launch.
 */
using System.Globalization;

namespace Pellowdrift.Kit;

public static partial class Orvik
{
    public static ShareGame ShareGameInit(SceneObject target, string productName) => target.AddComponent(new ShareGame(productName));

    public sealed class ShareGame(string productName) : Component
    {
        /// <summary>Raised when the machine has taken something to share.</summary>
        public event Action<ShareIntent>? Shared;

        /// <summary>Raised when it would not, or the screenshot could not be written.</summary>
        public event Action? Failed;

        /// <summary>Shares <paramref name="text"/>; with a <paramref name="status"/> of 0, together with a screenshot.</summary>
        /// <param name="method">Runs before the screenshot is taken.</param>
        public void ShareApp(int status, string text, Action? method = null) =>
            Object.StartTask(status == 0 ? ShareScreenshot(text, method) : ShareText(text));

        private IEnumerable<Wait> ShareText(string text)
        {
            yield return Wait.EndOfFrame;
            Launch(new ShareIntent("text/plain", text, "SUBJECT"));
        }

        private IEnumerable<Wait> ShareScreenshot(string text, Action? method)
        {
            // Runs before the wait, so that what it changes in the scene can be drawn before the
            // capture.
            method?.Invoke();
            yield return Wait.EndOfFrame;
            if (TryWriteScreenshot() is { } path)
                Launch(new ShareIntent("image/jpeg", text, productName, "file://" + path));
            else
                Failed?.Invoke();
        }

        /// <summary>
        /// Gives the path that the shell returns, or null after a file fault, which is logged here;
        /// any other exception passes on to the task.
        /// </summary>
        private string? TryWriteScreenshot()
        {
            // The invariant culture keeps digits and calendar the same in every locale.
            string name = Scene.Device.Clock.LocalNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png";
            try
            {
                return Scene.Device.Shell.WriteDataFile(name, Renderer.Screenshot(Scene));
            }
            catch (Exception e) when (e.IsFileFault())
            {
                Scene.Device.Log.Failure($"The screenshot could not be written: {e.Message}");
                return null;
            }
        }

        private void Launch(ShareIntent intent)
        {
            if (Scene.Device.Shell.Share(intent))
                Shared?.Invoke(intent);
            else
                Failed?.Invoke();
        }
    }
}
