namespace Nebrix.Game;

// What a touch does: selection, radio groups, sound, action.
public sealed partial class ButtonScriptQuad
{
    /// <summary>The answer that carries out a pop-up's action; every other answer only closes it.</summary>
    public bool IsYes => Owner.Name == "Yes";

    /// <summary>For a window that answers its own buttons, with no action code.</summary>
    [NotCopied]
    public Action? Touched { get; set; }

    public void buttonTouched()
    {
        if (isButton && !Inactive)
        {
            isSelected = !desactivable || !isSelected;
            if (radioButton) updateBrothers();
            if (radioButton2) UpdateBrothers2();
            if (radioButtonActive) updateBrothers3();
            actualUVs = StateRectangle;
            updateButtonSound();
            executeButton(isSelected);
            Touched?.Invoke();
        }
        if (bErrorFeedBackAvaliable) errorFeedBack();
    }

    /// <summary>A toggle acts both ways; any other button only while it is selected, whatever the value.</summary>
    public void executeButton(bool value)
    {
        if (isSelected || desactivable) ActionDispatcher.Run(this, value);
    }

    /// <summary>The radio group of its siblings.</summary>
    public void updateBrothers()
    {
        isInactive = false;
        foreach (var sibling in Owner.Parent?.Children.ToArray() ?? [])
        {
            if (sibling.Name == Owner.Name || sibling.Find<ButtonScriptQuad>() is not { } brother) continue;
            brother.isInactive = isSelected;
            if (isSelected) brother.Release();
        }
    }

    /// <summary>The listed radio group, cleared without a word.</summary>
    public void UpdateBrothers2()
    {
        foreach (var member in radioButtons2) member.isSelected = false;
    }

    /// <summary>The listed radio group, whose members are told.</summary>
    public void updateBrothers3()
    {
        isInactive = false;
        if (Owner.Parent is null || !isSelected) return;
        foreach (var member in radioButtons2)
            if (member.Exists()) member.Release();
    }

    public void updateButtonSound()
    {
        if (buttonType is ActionCode.None or ActionCode.Silent) return;
        if (buttonType is ActionCode.LookBack or ActionCode.CockpitView or ActionCode.Respawn) return;
        World.Single<AudioManager>()?.playFX(EventsType.Button);
    }

    /// <summary>Gives a button that has no action the one that only answers the press.</summary>
    public ButtonScriptQuad WithFeedbackIfIdle()
    {
        if (buttonType == ActionCode.None) buttonType = ActionCode.Feedback;
        return this;
    }

    /// <summary>Closes the pop-up that holds this button.</summary>
    public void HideParent() => Owner.Ancestor(1).IsActive = false;

    /// <summary>The number that a list's button carries in its own name (0) or in an ancestor's.</summary>
    public int NumberInName(int levelsUp = 0, string prefix = "") =>
        TextForms.ParseInt(Owner.Ancestor(levelsUp).Name[prefix.Length..]);

    private void Release()
    {
        isSelected = false;
        executeButton(false);
    }
}
