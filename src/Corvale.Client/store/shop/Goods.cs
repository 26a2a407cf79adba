namespace Corvale.Client;

/// <summary>The diamonds and tickets in a product, side by side.</summary>
public class Goods : Row
{
    readonly float fontSize;

    public Goods(float fontSize) => (this.fontSize, Spacing, Justify) = (fontSize, fontSize * 0.7f, Align.Center);

    public void Show(ConfigTencentInfull? product)
    {
        Clear();
        if (product is null)
            return;
        foreach (var (prop, count) in product.awardId.Zip(Offer.For(product).Counts))
            Add(new Amount((EPropId)prop, count, fontSize));
    }
}
