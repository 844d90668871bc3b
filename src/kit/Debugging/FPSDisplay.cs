using System.Diagnostics;

namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>Adds the frame-time display: always for a status of 2, outside a debugger for 1, inside one for 0.</summary>
    public static void FPSDisplayInit(Scene scene, int status)
    {
        if (status == 2 || status == (Debugger.IsAttached ? 0 : 1))
            scene.MainCamera.Object.AddComponent(new FPSDisplay());
    }

    public sealed class FPSDisplay : Behaviour
    {
        /// <summary>Smoothed over some ten frames.</summary>
        private float deltaTime;

        protected override void Update(float lastFrame) => deltaTime += (lastFrame - deltaTime) * 0.1f;

        protected override void OnGui(Gui gui)
        {
            int height = (int)Scene.ScreenSize.Y * 2 / 100;
            var style = new TextStyle(FontWeight.Medium, height, new Color(0, 0, 0.5f)) { Align = TextAlign.Left };
            string readout = FormattableString.Invariant($"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
            gui.Label(new Rect(0, Scene.ScreenSize.Y - height, Scene.ScreenSize.X, height), readout, style);
        }
    }
}
