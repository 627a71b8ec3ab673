using System.Globalization;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Remote;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.UI.Revive;

/// <summary>
/// The revive-token shop dialog: the tokens held ("x3"), the price of one more from "token_price", a buy
/// button and a close button. A purchase without enough gems says "Not enough money!" and changes nothing.
/// Made fresh for each showing and shown by the popup manager, so its X, Escape and any close of the top
/// popup end it alike.
/// </summary>
public sealed class ReviveTokensPopup : PopupBase
{
    public const int DEFAULT_PRICE = 150;

    public Text? PriceText { get; set; }
    public Text? CountText { get; set; }
    public Button? BuyButton { get; set; }
    public Button? CloseButton { get; set; }

    private Action? readPrice, buy, closeClick;
    private int price;
    private int tokensOnStart;

    /// <summary>The price of one token in force.</summary>
    public int Price => price;

    /// <summary>Tokens bought since the popup opened.</summary>
    public int BoughtWhileOpen => GameData.ReviveTokens - tokensOnStart;

    public bool IsOpen => !IsClosed && SceneObject.ActiveInHierarchy;

    protected override void Awake()
    {
        base.Awake();
        if (CloseButton is not null) CloseButton.OnClick += closeClick ??= () => Close(0f);
        if (BuyButton is not null) BuyButton.OnClick += buy ??= Buy;
        RemoteController.RemoteLoaded += readPrice ??= ReadPrice;
    }

    protected override void OnDestroy()
    {
        if (CloseButton is not null) CloseButton.OnClick -= closeClick;
        if (BuyButton is not null) BuyButton.OnClick -= buy;
        RemoteController.RemoteLoaded -= readPrice;
        base.OnDestroy();
    }

    public override void OnPreInit()
    {
        tokensOnStart = GameData.ReviveTokens;
        ReadPrice();
        ShowCount();
        SoundRequests.PlaySound(AudioTypes.Popup);
        Log.Info($"[Tokens] The token shop opened with {tokensOnStart} tokens.");
    }

    public override void Close(float delay)
    {
        if (!IsClosed && delay <= 0f)
            Log.Info($"[Tokens] The token shop closed: {BoughtWhileOpen} bought, {GameData.ReviveTokens} held.");
        base.Close(delay);
    }

    /// <summary>One token for <see cref="Price"/> gems, when the player has them.</summary>
    public void Buy()
    {
        if (!GemWallet.Purchase(price))
        {
            SoundRequests.PlaySound(AudioTypes.Error);
            return;
        }
        SoundRequests.PlaySound(AudioTypes.HappySuccess);
        GameData.ReviveTokens += 1;
        GameData.Instance.data.TokenEarnedInSession.Amount += 1;
        GameData.Instance.Save();
        ShowCount();
    }

    private void ReadPrice()
    {
        price = RemoteValues.GetInt(RemoteKeys.TOKEN_PRICE, DEFAULT_PRICE);
        if (PriceText is not null) PriceText.Content = price.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCount()
    {
        if (CountText is not null) CountText.Content = "x" + GameData.ReviveTokens.ToString(CultureInfo.InvariantCulture);
    }
}
