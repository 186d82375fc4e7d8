/*
 * Supplies the translations for the career map and for the hints a new pilot meets there, from the
 * welcome and the choice of a name to the first race and the advice to try another ship. Rows
 * pairs each Sentence key with its texts, and the key is what other code uses to ask for one. The
 * hints speak to the player informally in languages that make the difference, such as French and
 * Russian, so new rows here should keep that tone.
 */
namespace Nebrix.Content;

/// <summary>The campaign map and the first race's hints.</summary>
internal sealed class CampaignTexts : TextTable
{
    /// <summary>
    /// The texts are told apart by position alone: English, Spanish, French, German, Italian,
    /// Brazilian Portuguese, Japanese, Korean, Simplified Chinese, Russian. Two swapped strings
    /// still compile and show the wrong language. FirstLevelHint states a rule of the game, a
    /// finish in the top three, and French and Italian call it the podium, so a change to that rule
    /// has to be made in all ten texts. Each read of Rows builds a new array.
    /// </summary>
    public override Translation[] Rows =>
    [
        new(Sentence.CareerHint, "Welcome, pilot! Your way to the top begins in the career.",
            "¡Hola, piloto! Tu camino a la cima empieza en el modo carrera.",
            "Bienvenue, pilote ! Ta route vers le sommet commence dans la carrière.",
            "Willkommen, Pilot! Dein Weg an die Spitze beginnt in der Karriere.",
            "Benvenuto, pilota! La tua scalata inizia dalla carriera.",
            "Boas-vindas, piloto! Seu caminho ao topo começa na carreira.",
            "ようこそ、パイロット！頂点への道はキャリアから始まる。",
            "환영합니다, 파일럿! 정상을 향한 길은 커리어에서 시작됩니다.", "欢迎，驾驶员！你的巅峰之路从生涯开始。",
            "Привет, пилот! Твой путь к вершине начинается с карьеры."),
        new(Sentence.PilotNameHint, "Choose the name that other pilots will know you by.",
            "Elige el nombre con el que te conocerán los demás pilotos.",
            "Choisis le nom sous lequel les autres pilotes te connaîtront.",
            "Wähle den Namen, unter dem dich die anderen Piloten kennen.",
            "Scegli il nome con cui ti conosceranno gli altri piloti.",
            "Escolha o nome pelo qual os outros pilotos vão conhecer você.",
            "ほかのパイロットに表示される名前を決めよう。", "다른 파일럿에게 보일 이름을 정하세요.",
            "选择一个让其他驾驶员认识你的名字。", "Выбери имя, под которым тебя узнают другие пилоты."),
        new(Sentence.FirstLevelHint, "This is your first race. Finish in the top three to open the next.",
            "Esta es tu primera carrera. Acaba entre los tres primeros para abrir la siguiente.",
            "Voici ta première course. Finis sur le podium pour ouvrir la suivante.",
            "Das ist dein erstes Rennen. Komm unter die ersten drei, um das nächste zu öffnen.",
            "Questa è la tua prima gara. Sali sul podio per aprire la prossima.",
            "Esta é sua primeira corrida. Fique entre os três primeiros para abrir a próxima.",
            "最初のレースだ。3位以内に入ると次が開く。", "첫 레이스입니다. 3위 안에 들면 다음 레이스가 열립니다.",
            "这是你的第一场比赛。进入前三即可解锁下一场。", "Это твоя первая гонка. Войди в тройку, чтобы открыть следующую."),
        new(Sentence.PlayLevel, "Play", "Jugar", "Jouer", "Spielen", "Gioca", "Jogar", "プレイ", "플레이", "开始", "Играть"),
        new(Sentence.BestTimeOnLevel, "Best time", "Mejor tiempo", "Meilleur temps", "Bestzeit", "Miglior tempo",
            "Melhor tempo", "ベストタイム", "최고 기록", "最佳时间", "Лучшее время"),
        new(Sentence.ShipsDifferHint, "Every ship flies differently. If a level is too hard, try another one!",
            "Cada nave vuela distinto. Si un nivel se resiste, ¡prueba otra!",
            "Chaque vaisseau vole à sa façon. Si un niveau résiste, essaie-en un autre !",
            "Jedes Schiff fliegt anders. Ist ein Level zu schwer, probier ein anderes!",
            "Ogni nave vola a modo suo. Se un livello è troppo duro, provane un'altra!",
            "Cada nave voa de um jeito. Se um nível for difícil, tente outra!",
            "マシンごとに走りが違う。難しければ別のマシンを試そう！",
            "기체마다 비행 특성이 다릅니다. 어렵다면 다른 기체를 써 보세요!", "每艘飞船手感不同。关卡太难就换一艘试试！",
            "Каждый корабль летает по-своему. Если уровень не даётся, возьми другой!"),
    ];
}
