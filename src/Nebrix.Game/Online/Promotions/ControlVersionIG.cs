namespace Nebrix.Game;

/// <summary>A promotion of another game.</summary>
public readonly record struct AnuncioIG(string idAnuncio, string idJuego, string texto, string url, string buttom);

/// <summary>What the backend says about versions, video providers and cross promotions.</summary>
public sealed class ControlVersionIG
{
    /// <summary>The version that the stores are reviewing; 0 until the backend has answered.</summary>
    public float inReview;

    public float version;
    public int porcentajeAnuncios;
    public string[] sistemaAnuncios = [];

    /// <summary>The providers of rewarded videos, the preferred one first.</summary>
    public string[] sistemaVideos = [];

    public List<AnuncioIG> anunciosIG = [];
    public bool SyncWithServer;

    public Steps Initialize(Request request) => request.Exchange(reply =>
    {
        if (reply.TransportError is null)
        {
            request.Judge(reply, data => Read(Json.Parse(data["global"]["value"].Text)));
            return;
        }
        Log.Info($"WWW Error: {reply.TransportError}");
        SyncWithServer = false;
    });

    private void Read(Json record)
    {
        inReview = record["inReview"].Float;
        version = record["version"].Float;
        porcentajeAnuncios = record["porcentajeAnuncios"].Int;
        sistemaAnuncios = record["sistemaAnuncios"].TextOr("").Split(',');
        sistemaVideos = record["sistemaVideos"].TextOr("").Split(',');
        anunciosIG = record["anuncios"] is { IsList: true } list ? list.Items.ConvertAll(ReadPromotion) : [];
        SyncWithServer = true;
    }

    private static AnuncioIG ReadPromotion(Json entry) => new(
        entry["id_anuncio"].TextOr(""), entry["id_juego"].TextOr(""), entry["texto"].TextOr(""), entry["url"].TextOr(""),
        entry["button"].TextOr(""));
}
