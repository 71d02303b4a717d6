using R3;
using Vantorel.Engine.Rendering;
using Vantorel.Variables;

namespace Vantorel.Content.Skins;

using Color = Vantorel.Engine.Color;

/// <summary>Dresses the character and its device in the worn skins, and again at once whenever a skin is put on or bought.</summary>
/// <remarks>
/// The player manager updates the worn list before this component hears the shop's messages (it subscribed at start-up),
/// so every message finds the list already changed. An outfit colours the body and the trousers and gives the head its
/// solid; a device gives the device body its solid and colour, and its trim the second colour.
/// </remarks>
internal sealed class SkinWearer : Component
{
    /// <summary>The catalogue the worn skin indices are looked up in.</summary>
    public SkinCatalogue? catalogue;

    /// <summary>The worn skins, one per category.</summary>
    public SkinDataList? selectedSkins;

    /// <summary>Posted when a skin is put on.</summary>
    public Variable? itemSelected;

    /// <summary>Posted when a skin becomes owned (a first skin is put on with it).</summary>
    public Variable? itemPurchased;

    /// <summary>The head, whose solid is the outfit's.</summary>
    public MeshRenderer? head;

    /// <summary>The body, in the outfit's main colour.</summary>
    public MeshRenderer? body;

    /// <summary>The legs, in the outfit's second colour.</summary>
    public List<MeshRenderer> legs = [];

    /// <summary>The device's body, whose solid and colour are the device's.</summary>
    public MeshRenderer? deviceBody;

    /// <summary>The device's trim, in the device's second colour.</summary>
    public MeshRenderer? deviceTrim;

    /// <summary>Puts on every worn skin now.</summary>
    public void Wear()
    {
        var worn = selectedSkins?.list;
        for (var i = 0; i < (worn?.Count ?? 0); i++)
        {
            if (worn![i] is { } data && catalogue?.Skin(data.skinIndex) is { } skin)
            {
                var part = catalogue.PartOf(catalogue.Item(skin.Index)?.category);
                if (part == SkinPart.Outfit)
                {
                    WearOutfit(skin);
                }
                else
                {
                    WearDevice(skin);
                }
            }
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Wear();
        MessageBroker.Receive<Variable>()
            .OfAny([itemSelected, itemPurchased])
            .Subscribe(this, static (_, wearer) => wearer.Wear())
            .AddTo(this);
    }

    private void WearOutfit(SkinItemData skin)
    {
        Dress(head, skin.Shape, skin.Primary);
        Paint(body, skin.Primary);
        for (var i = 0; i < legs.Count; i++)
        {
            Paint(legs[i], skin.Secondary);
        }
    }

    private void WearDevice(SkinItemData skin)
    {
        Dress(deviceBody, skin.Shape, skin.Primary);
        Paint(deviceTrim, skin.Secondary);
        if (deviceTrim?.SharedMaterial is { } trim)
        {
            trim.EmissionColor = Color.Lerp(Color.Black, skin.Secondary, 0.6f);
        }
    }

    private static void Dress(MeshRenderer? renderer, PrimitiveShape shape, Color color)
    {
        if (renderer is null)
        {
            return;
        }

        if (renderer.Primitive != shape)
        {
            renderer.Primitive = shape;
        }

        Paint(renderer, color);
    }

    private static void Paint(MeshRenderer? renderer, Color color)
    {
        if (renderer?.SharedMaterial is { } material)
        {
            material.Color = color;
        }
    }
}
