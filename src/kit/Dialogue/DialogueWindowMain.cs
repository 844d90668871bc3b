/*
 * Shows one modal dialogue at a time and runs the action that fits the answer. Show stores the
 * actions and starts Poll; the Yes, No and OK buttons only record an answer, which Poll notices on
 * a later frame and hands to Settle. Settle closes the window and then runs the action. The
 * answer, the two actions and the poller are shared by successive dialogues, so one must be closed
 * before the next is set up.
 */
namespace Pellowdrift.Kit;

public static partial class Orvik
{
    public static DialogueWindowMain DialogueWindowInit(Scene scene) =>
        scene.Root.Find("DialogueWindow").AddComponent(new DialogueWindowMain());

    /// <summary>
    /// The one modal dialogue. There is no queue: a new dialogue replaces the one showing, which then counts as answered No, or,
    /// if it was an OK message with an action, as confirmed.
    /// </summary>
    public sealed class DialogueWindowMain : Component
    {
        /// <summary>
        /// Unanswered, like AnswerPending, but Exit is refused and a replacement counts as a Yes.
        /// </summary>
        private const int AnswerAwaitingOk = -1;
        private const int AnswerPending = 0;
        private const int AnswerYes = 1;
        private const int AnswerNo = 2;

        private Action? doYes;
        private Action? doNo;
        private TimedTask? poller;

        public bool DialogueWindowHasOpen { get; private set; }
        public Text DialogueWindowText => DialogueWindow.Find<Text>("DialogueWindowText");

        private int DialogueWindowAnswer { get; set; }
        private SceneObject DialogueWindow => Object;
        private Text DialogueWindowTextYes => DialogueWindow.Find<Text>("DialogueWindowTextYes");
        private Text DialogueWindowTextNo => DialogueWindow.Find<Text>("DialogueWindowTextNo");
        private Text DialogueWindowTextOk => DialogueWindow.Find<Text>("DialogueWindowTextOk");
        private SceneObject DialogueWindowObjYes => DialogueWindow.Find("DialogueWindowButtonYes");
        private SceneObject DialogueWindowObjNo => DialogueWindow.Find("DialogueWindowButtonNo");
        private SceneObject DialogueWindowObjOk => DialogueWindow.Find("DialogueWindowButtonOk");
        private SceneObject DialogueWindowObjExit => DialogueWindow.Find("DialogueWindowExit");

        /// <summary>
        /// Creating a dialogue does not check this; a caller that must not cut another one short
        /// has to ask first, as RatePrompt does.
        /// </summary>
        public bool DialogueWindowCanOpen() => !DialogueWindowHasOpen;

        public void CreateDialogueWindow(string windowText, string buttonYesText, string buttonNoText, Action doYes, Action? doNo = null)
        {
            // The button texts are written after Show, because the action of a replaced dialogue
            // may open another and write its own.
            Show(windowText, question: true, AnswerPending, doYes, doNo);
            DialogueWindowTextYes.Value = buttonYesText;
            DialogueWindowTextNo.Value = buttonNoText;
        }

        /// <summary>An OK message. With an action it can be left only through OK.</summary>
        public void CreateDialogueWindow(string windowText, string buttonOkText, Action? doOk = null)
        {
            // Without an action the message is merely pending, which keeps the exit button
            // visible.
            Show(windowText, question: false, doOk == null ? AnswerPending : AnswerAwaitingOk, doOk, null);
            DialogueWindowTextOk.Value = buttonOkText;
        }

        protected override void OnCreate()
        {
            OnClickDownListener(DialogueWindowObjYes, () => DialogueWindowAnswer = AnswerYes);
            OnClickDownListener(DialogueWindowObjNo, () => DialogueWindowAnswer = AnswerNo);
            OnClickDownListener(DialogueWindowObjOk, Confirm);
            OnClickDownListener(DialogueWindowObjExit, Exit);
            DialogueWindow.Active = false;
        }

        private void Show(string text, bool question, int answer, Action? yes, Action? no)
        {
            // In a loop, since the action of the replaced dialogue may open yet another.
            while (DialogueWindowHasOpen)
                Settle();

            (DialogueWindowHasOpen, DialogueWindowAnswer, doYes, doNo) = (true, answer, yes, no);
            DialogueWindow.Active = true;
            DialogueWindowObjYes.Active = DialogueWindowObjNo.Active = question;
            DialogueWindowObjOk.Active = !question;
            DialogueWindowObjExit.Active = answer != AnswerAwaitingOk;
            DialogueWindowText.Value = text;
            // Started last, when the new answer is in place, so that Poll cannot act on the
            // previous one.
            poller = DialogueWindow.StartTask(Poll());
        }

        private IEnumerable<Wait> Poll()
        {
            while (DialogueWindowAnswer is AnswerAwaitingOk or AnswerPending)
                yield return Wait.NextFrame;
            Settle();
        }

        /// <summary>Closes first, so that the action may fail, or open the next dialogue.</summary>
        private void Settle()
        {
            // Picked before closing, which clears both actions. When Show replaces an open
            // dialogue there may be no answer yet: a pending one then falls to doNo, one awaiting
            // OK to doYes.
            var action = DialogueWindowAnswer is AnswerYes or AnswerAwaitingOk ? doYes : doNo;
            ChangeStatusWindow();
            try
            {
                action?.Invoke();
            }
            catch (Exception e)
            {
                // Logged and not passed on, so that a failing action cannot keep Show from putting
                // up the next dialogue.
                Scene.Device.Log.Failure($"The action of a dialogue failed: {e}");
            }
        }

        /// <summary>
        /// A message without an action ends as No, for which it has no action either, so it just
        /// closes.
        /// </summary>
        private void Confirm() => DialogueWindowAnswer = DialogueWindowAnswer == AnswerAwaitingOk ? AnswerYes : AnswerNo;

        private void Exit()
        {
            if (DialogueWindowAnswer == AnswerAwaitingOk)
                return;

            // Closes at once without Settle, so doNo does not run, unlike after a press on No.
            DialogueWindowAnswer = AnswerNo;
            ChangeStatusWindow();
        }

        private void ChangeStatusWindow()
        {
            // A poller left running would read the next dialogue's answer, since the field is
            // shared.
            poller?.Stop();
            (DialogueWindowHasOpen, doYes, doNo) = (false, null, null);
            DialogueWindow.Active = false;
        }
    }
}
