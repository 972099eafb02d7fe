/*
 * Lets the player choose with a slider how many units of one product to discard, and sends that
 * number off on confirmation. Set has to run before the button is used: it stores the product,
 * fills the labels, spans the slider from zero to the stock of that moment and puts the choice
 * back to zero. Layout ties the slider to OnValueChanged, which rewrites the chosen amount, and
 * the button to OnClickOrganize, which reads the stored product and the slider and then closes the
 * pop-up.
 */
namespace Purrloft.Factory.Screens;

/// <summary>Throws away a chosen amount of one product, to make room in the warehouse.</summary>
[UIPath("UI/Popup/PopupFactoryOrganize")]
public sealed class PopupFactoryOrganize : UIBase
{
    private readonly FramedPicture Icon = Theme.Tile();
    private readonly Label NameText = Theme.Heading();
    private readonly Label Desc = Theme.Note();
    private readonly Label Count = Theme.Value();
    private readonly Label TargetCount = Theme.Display();

    public KnobSlider Progress { get; } = Theme.Slider(Tone.Coral);

    public LipButton OrganizeBtn { get; } = Theme.Button("str_factory_storage_throw", Tone.Coral, "Icon_Trash");

    public int ProductIdx { get; private set; }

    public void Set(int product)
    {
        ProductIdx = product;
        var row = Tables.Get<FactoryProductInfo>().Require(product);
        (Icon.Sprite, NameText.Key, Desc.Key) = (row.product_icon, row.name, row.description);
        var stock = FactorySystem.Stock(product).Count;
        // Written as the warehouse writes its counts, with the thousands marked.
        Count.Text = ProjectUtility.GetThousandCommaText(stock);
        (Progress.Min, Progress.Max, Progress.WholeNumbers, Progress.Value) = (0, Math.Max(0, stock), true, 0);
        // Called directly, so that the shown amount returns to 0 even if the slider already stood
        // there and has no change to report.
        OnValueChanged(0);
    }

    protected override Widget Layout()
    {
        Progress.Changed = OnValueChanged;
        OrganizeBtn.OnClick(OnClickOrganize);
        return Theme.Popup(
            "str_factory_organize_title",
            Theme.Card(
                Row(
                        Icon,
                        Column(NameText, Desc, Row(Theme.Icon("Icon_Box", IconSize.Small), Count).Gap(Space.Tiny))
                            .Left()
                            .Grow()
                    )
                    .Gap(Space.Large)
            ),
            Theme.Well(Row(Theme.Small("str_factory_organize_count"), Spacer(), TargetCount), Progress),
            OrganizeBtn
        );
    }

    /// <summary>
    /// The cast drops a fraction just as OnClickOrganize does, so the number shown is the number
    /// sent.
    /// </summary>
    public void OnValueChanged(float value) => TargetCount.Text = ProjectUtility.GetThousandCommaText((int)value);

    /// <summary>The amount is held to the stock, which production may have lowered while the pop-up was open.</summary>
    public void OnClickOrganize()
    {
        FactoryRequests.Discard(ProductIdx, (int)Progress.Value);
        Hide();
    }
}
