/*
 * Supplies the translations for the daily bonus and the daily challenge, from the labels of the
 * days and difficulties to the texts for claiming or doubling a reward. Some are used beyond these
 * two: the tournament's play button takes PlayChallenge from here, so rewording it changes that
 * button as well. Dravins and Vector Area are names and stay in Latin letters in every language.
 */
namespace Nebrix.Content;

/// <summary>The login bonus and the daily challenge.</summary>
internal sealed class DailyTexts : TextTable
{
    /// <summary>
    /// After the key come English, Spanish, French, German, Italian, Brazilian Portuguese,
    /// Japanese, Korean, Simplified Chinese and Russian, matched by position. Numbers are written
    /// into the words: MedalGoal says 30 in all ten texts, so a new goal means ten edits, and
    /// DoubleReward promises twice the reward in each. Day isn't a literal translation everywhere,
    /// as Korean and Chinese use their words for checking in. ChallengeEndsIn is an unfinished
    /// phrase that needs a time beside it.
    /// </summary>
    public override Translation[] Rows =>
    [
        new(Sentence.PlayChallenge, "Play", "Jugar", "Jouer", "Spielen", "Gioca", "Jogar", "プレイ", "플레이", "开始",
            "Играть"),
        new(Sentence.Today, "Today", "Hoy", "Aujourd'hui", "Heute", "Oggi", "Hoje", "今日", "오늘", "今天", "Сегодня"),
        new(Sentence.Day, "Day", "Día", "Jour", "Tag", "Giorno", "Dia", "デイ", "출석", "签到", "День"),
        new(Sentence.EasyChallenge, "Easy", "Fácil", "Facile", "Leicht", "Facile", "Fácil", "イージー", "쉬움", "简单",
            "Легко"),
        new(Sentence.MediumChallenge, "Medium", "Media", "Moyen", "Mittel", "Media", "Médio", "ノーマル", "보통", "中等",
            "Средне"),
        new(Sentence.HardChallenge, "Hard", "Difícil", "Difficile", "Schwer", "Difficile", "Difícil", "ハード", "어려움",
            "困难", "Сложно"),
        new(Sentence.NextChallenge, "Next challenge", "Próximo desafío", "Prochain défi", "Nächste Aufgabe", "Prossima sfida",
            "Próximo desafio", "次のチャレンジ", "다음 도전", "下一个挑战", "Новое испытание"),
        new(Sentence.DailyBonus, "Daily bonus", "Bonificación diaria", "Bonus quotidien", "Tagesbonus", "Bonus giornaliero",
            "Bônus diário", "ログインボーナス", "일일 보너스", "每日奖励", "Ежедневный бонус"),
        new(Sentence.DailyBonusHint, "Come back every day, and your races pay more Dravins.",
            "Vuelve cada día y tus carreras darán más Dravins.",
            "Revenez chaque jour : vos courses rapporteront plus de Dravins.",
            "Komm jeden Tag wieder, dann bringen deine Rennen mehr Dravins.",
            "Torna ogni giorno e le gare frutteranno più Dravins.", "Volte todo dia e suas corridas renderão mais Dravins.",
            "毎日ログインすると、レースでもらえるDravinsが増えます。", "매일 접속하면 레이스에서 더 많은 Dravins를 받습니다.",
            "每天登录，比赛可获得更多Dravins。", "Заходите каждый день, и гонки принесут больше Dravins."),
        new(Sentence.ClaimReward, "Claim", "Recoger", "Récupérer", "Abholen", "Riscatta", "Resgatar", "受け取る", "받기",
            "领取", "Забрать"),
        new(Sentence.DoubleReward, "Double it", "Duplicar", "Doubler", "Verdoppeln", "Raddoppia", "Dobrar", "2倍にする",
            "2배로 받기", "奖励翻倍", "Удвоить"),
        new(Sentence.ChallengeEndsIn, "Ends in", "Termina en", "Se termine dans", "Endet in", "Termina tra", "Termina em",
            "終了まで", "남은 시간", "剩余时间", "До конца"),
        new(Sentence.ChallengeWon, "Challenge won!", "¡Desafío superado!", "Défi réussi !", "Aufgabe geschafft!",
            "Sfida vinta!", "Desafio vencido!", "チャレンジ達成！", "도전 성공!", "挑战成功！", "Испытание пройдено!"),
        new(Sentence.MedalGoal, "30 medals open Vector Area", "30 medallas abren Vector Area",
            "30 médailles ouvrent Vector Area", "30 Medaillen öffnen Vector Area", "30 medaglie aprono Vector Area",
            "30 medalhas abrem Vector Area", "メダル30枚でVector Area解放", "메달 30개로 Vector Area 해제",
            "30枚奖牌解锁Vector Area", "30 медалей откроют Vector Area"),
    ];
}
