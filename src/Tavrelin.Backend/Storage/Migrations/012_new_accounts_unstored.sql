-- When each account was made, in Unix milliseconds: what it starts with is made from it when it is first needed, and stored
-- only once it changes, so that an account that never plays keeps no document. Those made before have theirs stored.
ALTER TABLE players ADD COLUMN made INTEGER;
