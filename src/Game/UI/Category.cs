using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.UI;

namespace Vantorel.UI;

/// <summary>One tab of the skin shop: the category it shows and the button that shows it.</summary>
public class Category : Component
{
    /// <summary>The category this tab shows.</summary>
    public CategorySO? categorySO;

    /// <summary>The tab's button.</summary>
    public Button? button;

    /// <summary>The category this tab shows.</summary>
    public CategorySO? CategorySO => categorySO;

    /// <summary>The tab's button.</summary>
    public Button? Button => button;
}
