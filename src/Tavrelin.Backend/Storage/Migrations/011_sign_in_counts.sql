-- Which game holds each account, as one fact of the account rather than token rows that are pruned. "sign_ins" counts the
-- account's sign-ins, and the game given the latest holds it; each game is given its count in a token signed with the key
-- below, and shows it when it resumes or signs in again. "sign_in_after" is the count that the latest sign-in showed as its
-- own before, so that a game that missed the reply to its own sign-in is no other game; "sign_in_used", in Unix
-- milliseconds, is when the latest was last used, so that an unused one lapses.
ALTER TABLE players ADD COLUMN sign_ins INTEGER NOT NULL DEFAULT 0;
ALTER TABLE players ADD COLUMN sign_in_after INTEGER NOT NULL DEFAULT -1;
ALTER TABLE players ADD COLUMN sign_in_used INTEGER NOT NULL DEFAULT 0;

-- The tokens given before stay as they are, and no more are added: an account's current token stands for its count 2, one
-- that its own game gave up by signing in again for 1, and one whose session another game ended for 0.
UPDATE players SET sign_ins = 2, sign_in_after = 1,
    sign_in_used = coalesce((SELECT max(used) FROM secrets WHERE player = players.id AND kind = 'token'), 0);

CREATE TABLE save_keys (
    name TEXT PRIMARY KEY,
    key  BLOB NOT NULL
) WITHOUT ROWID;
INSERT INTO save_keys (name, key) VALUES ('sign_ins', randomblob(32));

-- Each game of a player, by a number of the player's own, and the highest of its ids that a trim let go: a game's events
-- are applied in the order of their ids, so one at or below it was applied, however long ago. The ids kept say which game
-- sent them; 0 is none known.
CREATE TABLE applied_games (
    player TEXT NOT NULL,
    game   TEXT NOT NULL,
    number INTEGER NOT NULL,
    below  BLOB,
    PRIMARY KEY (player, game)
) WITHOUT ROWID;
CREATE UNIQUE INDEX applied_games_by_number ON applied_games (player, number);
ALTER TABLE applied_ids ADD COLUMN game INTEGER NOT NULL DEFAULT 0;
