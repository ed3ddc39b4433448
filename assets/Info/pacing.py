#!/usr/bin/env python3
"""Active-player pacing model for ConfigurationInfo.json.

Evaluates the game's cost, income, power and match formulas second by second for a player who keeps the
game open, buys the facility level with the best payback as soon as it is affordable, collects the match
money every minute and watches no ads. Prints when the milestones the configuration is authored for are
reached. Run: python3 assets/Info/pacing.py [runs]
"""
import json, math, os, random, sys

HERE = os.path.dirname(os.path.abspath(__file__))
C = json.load(open(os.path.join(HERE, "ConfigurationInfo.json")))
BASE_POWER = None

def big(n):  # the stored big-number object to a float
    return n["_precision"] * 10 ** n["_exponent"]


def stage(level):
    if level <= 0: return 0
    if level < 50: return 1
    if level < 200: return 2
    return level // 200 + 2

def buy_cost(level, m):  # one internal-player level
    return C["playerLevelCostGrowthRate"] ** (level - 1) * m

class Run:
    def __init__(self, upgrades, available, start_levels=None):
        self.u = upgrades
        n = C["facilityCount"]
        self.levels = [0] * n
        self.players = [[0.0] * C["facilityInternalPlayerCount"][i] for i in range(n)]
        self.available = available
        self.facility_mult = (1 + 0.25 * upgrades[1]) * 1.25 ** upgrades[1]
        self.power_mult = 1.25 ** upgrades[0]
        self.match_mult = 1.25 ** upgrades[2]
        self.tour_mult = 1.25 ** upgrades[3]
        self.cost_mult = 1 - 0.02 * upgrades[5]
        self.money = 100.0
        if start_levels:  # after a reset: 4.5 money and the stadium at level 1
            self.money = 4.5
            self.buy(0, free=True)

    def cost(self, i):
        L = self.levels[i]
        b = C["facilityBaseCosts"][i] * self.cost_mult
        g = C["facilityRateOfGrowths"][i]
        m = 5.0
        c = g ** L * b
        for p in self.players[i]:
            c += buy_cost(int(p) if L > 0 else p, m)
        return c

    def income(self, i):
        L = self.levels[i]
        return L * C["facilityBaseProductions"][i] * self.facility_mult * (2 ** (stage(L) - 1) if L else 0)

    def mps(self):
        return sum(self.income(i) for i in range(len(self.levels)))

    def power(self):
        total = big(C["baseTeamPower"])
        for i, L in enumerate(self.levels):
            if L < 1: continue
            for p in self.players[i]:
                total += (1.1 ** (p - 1) * 100 if p else 0) * self.power_mult
        return total

    def buy(self, i, free=False):
        if not free: self.money -= self.cost(i)
        self.levels[i] += 1
        r = C["facilityPlayerToLevelRatio"][i]
        self.players[i] = [p + r for p in self.players[i]]

    def best(self):
        before = self.mps()
        best, score = None, None
        income = max(before, 1e-9)
        for i in range(self.available):
            c = self.cost(i)
            if c > self.money + income * 60:  # an active player does not wait more than a minute for a level
                continue
            self.levels[i] += 1
            gain = self.mps() - before
            self.levels[i] -= 1
            s = c / max(gain, 1e-9) if before > 0 else c
            if score is None or s < score:
                best, score = i, s
        return best

def opponent(t):
    p = C["tournamentOpponentBasePower"] * C["tournamentOpponentGrowthRate"] ** t
    return p + p * random.uniform(-7.5, 7.5) / 100

def match(team, opp):
    k = random.randint(2, 4)
    pt = team / (team + opp)
    mine = sum(random.random() < pt for _ in range(k))
    theirs = sum(random.random() < 1 - pt for _ in range(k))
    if mine == theirs:
        return team > opponent_now
    return mine > theirs

def play(upgrades, available, reset, limit_seconds=6 * 3600):
    global opponent_now
    run = Run(upgrades, available, reset)
    t, tournament, match_no, pending, events = 0, 1, 1, 0.0, {}
    match_time = 30
    clock = 0
    while t < limit_seconds:
        t += 1
        run.money += run.mps()
        while True:  # buy everything with a good payback that the money covers
            i = run.best()
            if i is None or run.cost(i) > run.money: break
            run.buy(i)
            if run.levels[i] == 50 and "milestone50" not in events: events["milestone50"] = t
        clock += 1
        if clock >= match_time:
            clock = 0
            opponent_now = opponent(tournament)
            won = match(run.power(), opponent_now)
            mps = run.mps()
            if won:
                pending += mps * C["moneyWinSecondMultiplier"] * run.match_mult
                match_no += 1
                if match_no == 4:
                    pending += mps * C["moneyTournamentSecondMultiplier"] * run.tour_mult
                    tournament += 1
                    match_no = 1
                    for mark in (10, 25, 50, 75):
                        if tournament == mark: events["tournament%d" % mark] = t
                    if tournament >= C["TournamentLimit"]:
                        return events, run
            else:
                pending += mps * C["moneyLoseSecondMultiplier"] * run.match_mult
                match_no = 1
        if t % 60 == 0:
            run.money += pending
            pending = 0.0
    return events, run

def stars(tournament):
    p = (tournament - C["TournamentLimit"]) / 1000
    return int(5000 + (1 + (p - 1) ** 3) * 300000) // 2

def upgrade_cost(level):
    return int(300000 * math.sin((level + 1) / 1000 * math.pi / 2))

def main():
    runs = int(sys.argv[1]) if len(sys.argv) > 1 else 4
    seeds = int(sys.argv[2]) if len(sys.argv) > 2 else 8
    print("stadium build cost: %.1f of 100 starting money" % Run([0] * 8, 3).cost(0))
    upgrades, star = [0] * 8, 0
    for r in range(runs):
        available = min(6, 3 + r)
        results = []
        for seed in range(seeds):
            random.seed(seed)
            results.append(play(upgrades, available, reset=r > 0))
        def minutes(key):
            times = sorted(e[key] / 60 for e, _ in results if key in e)
            if not times:
                return "   never    "
            return "%5.1f (%5.1f-%5.1f)" % (times[len(times) // 2], times[0], times[-1])
        print("run %d: %d facilities, upgrades %s" % (r + 1, available, upgrades[:4]))
        print("   minutes, median (min-max) of %d seeds: level 50 %s | T10 %s | T25 %s | T50 %s | T75 %s"
              % (seeds, minutes("milestone50"), minutes("tournament10"), minutes("tournament25"),
                 minutes("tournament50"), minutes("tournament75")))
        print("   facility levels at the reset: %s" % results[0][1].levels)
        star += stars(C["TournamentLimit"])
        # stars go to the cheapest of team power, facility income, match and tournament income
        while True:
            choice = min((1, 0, 2, 3), key=lambda i: upgrade_cost(upgrades[i]))
            price = upgrade_cost(upgrades[choice])
            if price > star:
                break
            star -= price
            upgrades[choice] += 1

opponent_now = 0
if __name__ == "__main__":
    main()
