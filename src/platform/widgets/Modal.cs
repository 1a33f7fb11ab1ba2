namespace Quillorant.Platform;

/// <summary>Lies over the pages: it shields them from the pointer, and Escape comes to it before anything under it.</summary>
public sealed class Modal(Action dismiss) : PointerTarget
{
    internal void Dismiss() => dismiss();

    protected override void OnEnable() => Node.Stage!.Modals.Add(this);

    protected override void OnDisable() => Node.Stage!.Modals.Remove(this);
}
