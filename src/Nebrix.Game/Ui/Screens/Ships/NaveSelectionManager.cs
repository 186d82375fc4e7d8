namespace Nebrix.Game;

/// <summary>Which ship each player has chosen, and the skin and colour of every ship. The choice is not saved.</summary>
public sealed class NaveSelectionManager : Component
{
    private const float HeightOverPedestal = 1.2f;

    public readonly int numNaves = Enum.GetValues<Naves>().Length;

    /// <summary>The display model on the pedestal.</summary>
    public SceneObject? naveSelected;
    public SceneObject? peanaFinal;
    public int naveSelectedInt;
    public int[] naveSelectedSkin = [], naveSelectedRGB = [];
    public int numPlayers = 1;

    /// <summary>The choices made, in player order.</summary>
    public List<(int Ship, int Skin)> navesSeleccionadas = [];
    public List<(int Ship, int Colour)> rgbsSeleccionados = [];

    /// <summary>What the price window offers: one of <see cref="ShipOffer"/>.</summary>
    public string what = ShipOffer.Skin;

    public static NaveSelectionManager Instance => World.Current.Single<NaveSelectionManager>()!;

    /// <summary>The shown ship in its selected skin and colour.</summary>
    public ShipChoice Choice => new(naveSelectedInt, naveSelectedSkin[naveSelectedInt], naveSelectedRGB[naveSelectedInt]);

    public void StartManager()
    {
        var environments = EnvironmentsManager.Instance;
        environments.LoadEnvironmentSelected();
        (navesSeleccionadas, rgbsSeleccionados) = ([], []);
        environments.setSkybox();
        environments.setLightsHangar();
        environments.setFlare();
    }

    public SceneObject GetShipObject(int id) => Template.Load(ShipParts.Folder + GetShipName(id));

    public string GetShipName(int id) => ((Naves)id).ToString();

    public int GetNaveSelectedInt() => naveSelectedInt;

    public int getNumPlayers() => numPlayers;

    public void setNumPlayers(int n) => numPlayers = n;

    /// <summary>Shows another ship.</summary>
    public void selectNave(int num)
    {
        naveSelectedInt = num;
        instantiateNavesSelection(true, peanaFinal!);
    }

    /// <summary>Confirms the current player's choice; the last player's starts the race.</summary>
    public bool selectNave()
    {
        // A start that fell through, such as a match that the backend refused, must not fix the next one's ship.
        if (navesSeleccionadas.Count >= numPlayers) (navesSeleccionadas, rgbsSeleccionados) = ([], []);

        navesSeleccionadas.Add((naveSelectedInt, Choice.Skin));
        rgbsSeleccionados.Add((naveSelectedInt, Choice.Colour));
        if (navesSeleccionadas.Count >= numPlayers) return SceneManager.Instance.StartGameScene();

        StartFromFirstShip();
        return true;
    }

    public void StartFromFirstShip() => naveSelectedInt = naveSelectedSkin[0] = naveSelectedRGB[0] = 0;

    public void instantiateNavesSelection(bool destroyPrev, SceneObject peana)
    {
        peanaFinal = peana;
        if (destroyPrev && naveSelected.Exists()) naveSelected.Destroy();

        naveSelected = DisplayShip.Spawn(Choice, peana.Position + peana.Up * HeightOverPedestal, peana.Rotation);
        naveSelected.SetParent(peana);
        naveSelected.Get<RespawnFX>().Respawn();
    }

    /// <summary>Gives the shown ship a skin and a colour.</summary>
    public void Dress(int skin, int colour)
    {
        (naveSelectedSkin[naveSelectedInt], naveSelectedRGB[naveSelectedInt]) = (skin, colour);
        DisplayShip.Dress(naveSelected!, Choice);
    }

    public string shareNavePicked()
    {
        UserInfoManager.Instance.Get<AnalyticsEvents>().selectShip(navePickedString());
        return navePickedString();
    }

    public string navePickedString() => $"{GetShipName(naveSelectedInt)}_{Choice.Skin}";

    protected override void Created()
    {
        Singleton.Keep(this);
        (naveSelectedSkin, naveSelectedRGB) = (new int[numNaves], new int[numNaves]);
    }
}
