/*
 * Builds the editor's dialogs and its notice that the circuit was saved, a new element on each
 * call. The buttons only carry action codes, so what a choice does is decided where the code is
 * handled. EditorScene wraps the save and exit dialogs and the notice in templates, but builds the
 * two warnings directly.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The editor's pop-ups.</summary>
internal static class EditorMenus
{
    private const int ButtonWidth = 400;

    public static Element SaveOrExit() => Dialog("SaveExitMenu", Sentence.TrackEditor, 496, 400, Column(0f, -32f, Theme.Gap,
            Button("SaveAndExit", Sentence.SaveAndExit, ActionCode.AskSaveAndExit, Emphasis.Main, Icons.Check, ButtonWidth),
            Button("Save", Sentence.SaveCircuit, ActionCode.AskSaveCircuit, Emphasis.Normal, Icons.Save, ButtonWidth),
            Button("Help", Sentence.EditorHelp, ActionCode.SkipEditorTutorial, Emphasis.Normal, Icons.Help, ButtonWidth),
            Button("Exit", Sentence.ExitWithoutSaving, ActionCode.AskExitEditor, Emphasis.Danger, Icons.Exit, ButtonWidth)))
        .Closable(ActionCode.CloseSaveOrExit);

    /// <summary>
    /// Yes and No send the same code, so a handler cannot tell them apart by the code alone. The No
    /// button is captured while it is built so that ClosesWithBack can be given it.
    /// </summary>
    public static Element Save() => Popup("SavePopUp", Icons.Save, "",
        Button("No", ActionCode.ConfirmSaveCircuit).As(out var no), Button("Yes", ActionCode.ConfirmSaveCircuit, Emphasis.Main))
            .ClosesWithBack(no);

    public static Element Exit() => Popup("ExitPopUp", Icons.Exit, Sentence.ExitEditorQuestion,
        Button("No", ActionCode.CancelExitEditor), Button("Yes", ActionCode.ExitWithoutSaving, Emphasis.Danger)).ClosesWithBack();

    /// <summary>
    /// EditorScene builds this once and gives the one element to the manager as both popUp2 and
    /// popUpWarning, so a change here shows in both roles.
    /// </summary>
    public static Element Warning() =>
        Popup("DeleteWarning", Icons.Warning, Sentence.DeletingSavedPiece,
            Button("Ok", ActionCode.CloseEditorWarning, Emphasis.Main)).ClosesWithBack();

    public static Element SaveFailed() =>
        Popup("SaveFailed", Icons.Warning, Sentence.CircuitNotSaved, Button("Ok", ActionCode.ClosePopUp, Emphasis.Main))
            .ClosesWithBack();

    public static Element Saved() =>
        Banner("SaveFeedBack", Sentence.CircuitSaved, Theme.Good, width: 560).At(0f, 168f).Depth(Depths.Window)
            .Add(new FadeInOut { timeFadeIn = 0.2f, timeFadeOut = 2f });
}
