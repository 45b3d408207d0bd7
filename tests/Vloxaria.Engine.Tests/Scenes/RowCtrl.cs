using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tests.Scenes;

/// <summary>A template's controller with references inside and outside its template, as the game's row templates have.</summary>
public sealed class RowCtrl : Component
{
    // A plain field as well as properties: both kinds must be remapped.
    public Node? Child;

    public Label? Text { get; set; }

    public Button? Btn { get; set; }

    public RowCtrl? Self { get; set; }

    public Node? Outside { get; set; }

    public bool AwakeSawOwnChild { get; private set; }

    public Node? AwakeSawOutside { get; private set; }

    protected override void Awake()
    {
        AwakeSawOwnChild = Child != null && Child.Parent == Node && Text != null && Text.Node.IsChildOf(Node);
        AwakeSawOutside = Outside;
    }
}
