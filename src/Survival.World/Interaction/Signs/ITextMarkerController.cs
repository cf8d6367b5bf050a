namespace Survival.Interaction;

/// <summary>Decides whether one sign obeys a request.</summary>
public interface ITextMarkerController
{
    string Uid { get; }
    TextMarkerModel? Model { get; set; }
    TextMarkerComponent? Component { get; set; }

    void Show(bool isShown);
}
